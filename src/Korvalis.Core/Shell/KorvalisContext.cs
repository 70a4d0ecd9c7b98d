using Korvalis.Calendar.Resources;
using Korvalis.Calendar;

namespace Korvalis.Core.Shell;

/// <summary>Values that live for the whole run and are seen by every screen.</summary>
public sealed class RunState
{
    /// <summary>The calendar style: false the new (civil) style, true the old (Julian) style.</summary>
    public CalendarStyle Style { get; set; }

    /// <summary>The books screen's side menu is out; kept across screen switches.</summary>
    public System.Runtime.CompilerServices.StrongBox<bool> BooksSideMenuIsOut { get; } = new();

    /// <summary>No screen has made the notices check decision yet in this run.</summary>
    public bool NoticesFirstStart { get; set; } = true;

    /// <summary>The text colour themes, built on first need.</summary>
    public ColorTheme ColorTheme { get; } = new();
}

/// <summary>The services and run-wide state a screen is built with.</summary>
public sealed record KorvalisContext(
    IClock Clock,
    IPreferences Preferences,
    ITextResources Resources,
    ILog Log,
    IFrameScheduler Scheduler,
    IPlatform Platform,
    RunState Run)
{
    /// <summary>The stopwatch of the work a task fits into a frame; the system's by default.</summary>
    public TimeProvider WorkTime { get; init; } = TimeProvider.System;

    /// <summary>What screens leave for each other in the store.</summary>
    public ScreenHandoff Handoff { get; } = new(Preferences);
}
