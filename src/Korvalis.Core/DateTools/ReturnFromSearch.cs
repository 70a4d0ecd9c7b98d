using Korvalis.Core.Day;

namespace Korvalis.Core.DateTools;

/// <summary>One line of a results list and what a tap on it does.</summary>
public sealed record ResultLine(string Text, ReturnFromSearch Tap);

/// <summary>The tap on a result line: removes the results panel and shows the line's date on the day screen.</summary>
public sealed class ReturnFromSearch
{
    private readonly DayScreen dayScreen;
    private readonly Action removeParent;

    /// <param name="parentPanelName">The name of the panel a tap removes.</param>
    /// <param name="removeParent">Removes that panel.</param>
    public ReturnFromSearch(DayScreen dayScreen, string parentPanelName, Action removeParent)
    {
        this.dayScreen = dayScreen;
        this.ParentPanelName = parentPanelName;
        this.removeParent = removeParent;
    }

    /// <summary>The style date to show; the smallest date value means no date.</summary>
    public DateOnly Date { get; init; } = DateOnly.MinValue;

    /// <summary>Move the date to the next year when its month lies before the day screen's month.</summary>
    public bool YearDoesNotMatter { get; init; } = true;

    public string ParentPanelName { get; }

    public bool HasDate => Date != DateOnly.MinValue;

    /// <summary>The date that a tap now shows, or null for a line without one.</summary>
    public DateOnly? Target
    {
        get
        {
            if (!HasDate)
                return null;
            // AddYears turns 29 February into 28 February of a common year.
            if (YearDoesNotMatter && Date.Month < dayScreen.ShownDay.Month && Date.Year < 9999)
                return Date.AddYears(1);
            return Date;
        }
    }

    public void OnPointerClick()
    {
        var target = Target;
        removeParent();
        if (target is { } shown)
            dayScreen.ShowDay(shown);
    }
}
