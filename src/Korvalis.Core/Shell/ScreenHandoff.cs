using Korvalis.Calendar;
using Korvalis.Calendar.Commemorations;

namespace Korvalis.Core.Shell;

/// <summary>
/// What one screen leaves for the next in the preferences store, behind typed calls: the shown day and
/// style, the day the books open at, the life to open, and the request to come back to the shown day.
/// </summary>
public sealed class ScreenHandoff(IPreferences preferences)
{
    public CalendarStyle Style
    {
        get => preferences.GetInt(StoredKeys.OldStyle, 0) == 1 ? CalendarStyle.Old : CalendarStyle.New;
        set => preferences.SetInt(StoredKeys.OldStyle, value == CalendarStyle.Old ? 1 : 0);
    }

    /// <summary>Keeps the day screen's style date, also for the next start of the program.</summary>
    public void StoreShownDay(DateOnly styleDate, bool fromClock) =>
        preferences.SetString(StoredKeys.ShownDay, StoredDate.Format(styleDate, fromClock));

    public bool TryGetShownDay(out DateOnly styleDate) =>
        StoredDate.TryParse(preferences.GetString(StoredKeys.ShownDay), out styleDate);

    /// <summary>Asks the day screen, when it next starts, to show the stored day rather than today.</summary>
    public void ReturnToShownDay() => preferences.SetInt(StoredKeys.ReturnToShownDay, 1);

    /// <summary>A pending return to a stored day, consumed by the call.</summary>
    public bool TakeReturnToShownDay()
    {
        if (!preferences.HasKey(StoredKeys.ReturnToShownDay) || !preferences.HasKey(StoredKeys.ShownDay))
            return false;
        preferences.DeleteKey(StoredKeys.ReturnToShownDay);
        return true;
    }

    /// <summary>The books open at <paramref name="styleDate"/>, at the Scriptures when asked.</summary>
    public void OpenBooksAt(DateOnly styleDate, bool atScriptures = false)
    {
        if (atScriptures)
            preferences.SetInt(StoredKeys.OpenScriptures, 1);
        preferences.SetString(StoredKeys.BooksDay, StoredDate.Format(styleDate, fromClock: false));
    }

    public bool TryGetBooksDay(out DateOnly styleDate) =>
        StoredDate.TryParse(preferences.GetString(StoredKeys.BooksDay), out styleDate);

    /// <summary>A pending request to open the Scriptures, consumed by the call.</summary>
    public bool TakeScripturesRequest()
    {
        if (preferences.GetInt(StoredKeys.OpenScriptures, 0) != 1)
            return false;
        preferences.DeleteKey(StoredKeys.OpenScriptures);
        return true;
    }

    public void OpenLife(LifeReference life) => preferences.SetString(StoredKeys.Life, life.Text);

    /// <summary>The life to open; null when none was asked for.</summary>
    public LifeReference? Life =>
        preferences.HasKey(StoredKeys.Life) ? LifeReference.Parse(preferences.GetString(StoredKeys.Life, "")) : null;
}
