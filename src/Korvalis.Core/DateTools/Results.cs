using Korvalis.Core.Shell;

namespace Korvalis.Core.DateTools;

/// <summary>The results panel of the two-dates flow: the days between two dates and how many of them are working days.</summary>
public sealed class Results : PanelBase
{
    public const string Title = "- Ὑπολογισμός ἡμερῶν -";

    public Results(string subtitle, string body)
    {
        this.Subtitle = subtitle;
        this.Body = body;
    }

    public string Subtitle { get; }

    /// <summary>The body, in the rich-text markup.</summary>
    public string Body { get; }
}
