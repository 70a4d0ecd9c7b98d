/*
 * Builds two console commands whose work sits in actions that run only when the command is
 * invoked. Each action closes over its own argument and option objects and uses them as keys to
 * read the parsed values. Folding is pure text work, while searching also opens the resources and
 * loads the book catalogue.
 */
using System.CommandLine;
using Korvalis.Calendar.Books;
using Korvalis.Calendar.Text;

using static Korvalis.Cli.CliSupport;

namespace Korvalis.Cli;

/// <summary>Folding Greek text and searching the library.</summary>
internal static class TextCommands
{
    public static Command Fold(CommandContext context)
    {
        var text = new Argument<string>("TEXT") { Description = "Greek text to fold" };
        var punctuation = new Option<bool>("--punct") { Description = "Punctuation becomes spaces" };
        var spaces = new Option<bool>("--spaces") { Description = "Runs of spaces become one" };
        var command = new Command("fold", "The comparable form of a Greek text") { text, punctuation, spaces };
        command.SetAction(parse =>
        {
            // A switch that is not given reads as false, so plain "fold" asks for neither
            // punctuation nor space handling.
            context.Output.WriteLine(GreekText.ComparableForm(parse.GetValue(text) ?? "", parse.GetValue(punctuation), parse.GetValue(spaces)));
            return 0;
        });
        return context.WithExamples(command, "korvalis fold \"Χριστὸς ἀνέστη\"", "korvalis fold \"Κύριε, ἐλέησον!\" --punct --spaces");
    }

    public static Command Search(CommandContext context)
    {
        var phrase = new Argument<string>("PHRASE") { Description = "Greek phrase, accents and case aside" };
        var json = JsonOption();
        var command = new Command("search", "The texts of the library that contain a phrase") { phrase, json };
        command.SetAction(parse => context.Guard(() =>
        {
            var wanted = parse.GetValue(phrase) ?? "";
            // Checked before the resources are opened, so an unsearchable phrase, including the
            // empty fallback, costs no catalogue load.
            if (!LibrarySearch.IsSearchable(wanted))
                throw new UsageException(LibrarySearch.TooShortMessage);
            var resources = context.OpenResources(parse);
            var catalogue = BookCatalogue.Load(resources);
            foreach (var book in LibrarySearch.SearchAcrossTexts(catalogue.Books, resources, wanted))
            {
                // Both forms keep one book per line: JSON escapes a line break in the title, and
                // the tab-separated form turns it into a space.
                if (parse.GetValue(json))
                    context.Output.WriteJsonLine(writer =>
                    {
                        writer.WriteString("id", book.Id);
                        writer.WriteString("title", book.Title);
                    });
                else
                    context.Output.WriteLine($"{book.Id}\t{book.Title.Replace('\n', ' ')}");
            }
            // Reached with no matches too, so an empty result prints nothing and still returns 0.
            return 0;
        }));
        return context.WithExamples(command, "korvalis search \"Χριστὸς ἀνέστη\" --json");
    }
}
