/*
 * Supplies the book tests with a small in-memory library and a running window to read it in. AddTo
 * writes the catalogue and the body of each text into the resources; Shell does this for a new
 * window, stores the colour theme and the books' day, and then lets the window settle. OpenBooks
 * goes on from there to the books screen, and the remaining helpers press buttons and find panels
 * in it. Expected positions in the paged text come from Mercy, which Line also reads when it
 * builds that text.
 */
using Avalonia.Controls;
using Avalonia.Interactivity;
using Avalonia.VisualTree;
using Korvalis.App.Books;
using Korvalis.Core.Books;
using Korvalis.Core.Shell;
using Korvalis.Calendar.Resources;
using Korvalis.Calendar.Books;

namespace Korvalis.App.Tests.Books;

/// <summary>A small catalogue of texts read on Sunday 2 June 2024, with a paged first text.</summary>
public static class BooksWorld
{
    public static readonly DateOnly Sunday = new(2024, 6, 2);

    /// <summary>Catalogue entries: identifier, file, title; in the order the day lists them.</summary>
    public static readonly (string Id, string File, string Title)[] DayTexts =
    [
        ("pentikostarion28", "Pentikostarion/pentikostarion28", "Κυριακή τῆς Σαμαρείτιδος"),
        ("enatiPasxa", "Pentikostarion/enatiPasxa", "Ἡ ἐνάτη ᾠδή τοῦ Πάσχα"),
        ("6_2_1", "6/6_2_1", "Νικηφόρου Πατριάρχου Κωνσταντινουπόλεως"),
        ("6_2_2", "6/6_2_2", "Ἰωάννου τοῦ Νέου"),
        ("Sun_Liturgy", "Orologion/Sun_Liturgy", "Θεία Λειτουργία Ἰωάννου τοῦ Χρυσοστόμου"),
        ("metalipsi", "Orologion/metalipsi", "Ἀκολουθία τῆς Θείας Μεταλήψεως"),
        ("OrthrosSun", "Orologion/OrthrosSun", "Ὄρθρος Κυριακῆς"),
        ("Katabasiai14", "Katavasies/Katabasiai14", "Καταβασίαι"),
    ];

    /// <summary>Where "ἐλέησον" (in either accentuation) stands in the first text: page and line.</summary>
    public static readonly (int Page, int Line, string Text)[] Mercy =
    [
        (0, 6, "Κύριε ἐλέησον, Κύριε ἐλέησον."),
        (0, 40, "Ἐλέησόν με, ὁ Θεός, κατά τό μέγα ἔλεός σου."),
        (2, 30, "Καί πάλιν· Κύριε ἐλέησον."),
    ];

    public const int LinesPerPage = 60;

    public static string Line(int page, int line) =>
        Mercy.FirstOrDefault(m => m.Page == page && m.Line == line).Text
        ?? (line % 12 == 0
            ? $"<color=blue>Ὠδή {line / 12 + 1}, σελίδα {page + 1}</color>"
            : $"Στίχ. {page + 1}.{line}. Τήν ζωηφόρον σου Ἔγερσιν δοξολογοῦμεν.");

    /// <summary>
    /// Three pages of LinesPerPage lines, parted by a line of ten @ signs. Page and line count from
    /// 0, as in Mercy.
    /// </summary>
    public static string PagedText() => string.Join("\n@@@@@@@@@@\n",
        Enumerable.Range(0, 3).Select(p => string.Join("\n", Enumerable.Range(0, LinesPerPage).Select(l => Line(p, l)))));

    public const string AboutText = "<color=blue>Τά Λειτουργικά βιβλία</color>\nΕἰσαγωγή στά βιβλία τῆς Ἐκκλησίας.";

    public static void AddTo(MemoryTextResources resources)
    {
        var records = DayTexts.Select((t, i) => $"{t.File}@{t.Title}@{t.Id}@{10100 + i}").ToList();
        // This text is in the catalogue but not in DayTexts.
        records.Add("Minaion/9_1_x@Ἰνδίκτου@9_1_x@10109");
        resources.Add(BookCatalogue.AllTextsResource, string.Join("|\n", records));
        resources.Add(BookCatalogue.TextsFolder + DayTexts[0].File, PagedText());
        foreach (var (_, file, title) in DayTexts.Skip(1))
            resources.Add(BookCatalogue.TextsFolder + file, $"<color=blue>{title}</color>\nΕὐλογητός ὁ Θεός ἡμῶν.\nΚύριε ἐλέησον.");
        resources.Add(BookCatalogue.TextsFolder + "Minaion/9_1_x", "<color=blue>Ἀρχή τῆς Ἰνδίκτου</color>\nὉ τῆς οἰκουμένης Δημιουργός.");
        resources.Add(BookCatalogue.TextsFolder + BooksScreen.AboutBooksName, AboutText);
    }

    /// <summary>The program's window on the day screen, its books ready for <paramref name="day"/>.</summary>
    public static RunningShell Shell(DateOnly? day = null, int theme = 0)
    {
        var shell = new RunningShell(Sunday);
        AddTo(shell.World.Resources);
        shell.World.Preferences.SetInt("CurrentColorTheme", theme);
        // Resources and preferences must be in place before Settle runs. The stored day may differ
        // from the clock, which stays on Sunday.
        shell.World.Preferences.SetString(StoredKeys.BooksDay, StoredDate.Format(day ?? Sunday, fromClock: false));
        shell.Settle();
        return shell;
    }

    public static BooksView OpenBooks(this RunningShell shell)
    {
        shell.GoTo(ScreenNames.Books);
        shell.Layout();
        return Assert.IsType<BooksView>(shell.Screen);
    }

    /// <summary>
    /// Raises the Click event itself, without pointer input, so position and enabled state play no
    /// part and a bound Command is not run.
    /// </summary>
    public static void Press(this Button button) => button.RaiseEvent(new RoutedEventArgs(Button.ClickEvent));

    public static T Panel<T>(this RunningShell shell) where T : Control
    {
        shell.Layout();
        return Assert.Single(shell.Window.Host.Panels.OfType<T>());
    }

    /// <summary>
    /// Single throws when no visible button, or more than one, bears the caption.
    /// </summary>
    public static Button ButtonIn(Control root, string caption) =>
        root.GetVisualDescendants().OfType<Button>().Single(b => b.IsEffectivelyVisible && RunningShell.Caption(b) == caption);
}
