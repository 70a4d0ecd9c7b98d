using System.Globalization;
using Korvalis.Calendar;

namespace Korvalis.Core.DateTools;

/// <summary>The results panel of the two-dates flow: the days between two dates and how many of them are working days.</summary>
public sealed class Results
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

    public bool IsOpen { get; private set; } = true;
    public bool ShouldRemove => !IsOpen;

    public event Action? Changed;

    public void Close()
    {
        if (!IsOpen)
            return;
        IsOpen = false;
        Changed?.Invoke();
    }
}
