using Korvalis.Core.Books;
using Korvalis.Core.Shell;
using Korvalis.Calendar.Resources;

namespace Korvalis.Core.Tests;

internal sealed class FakePlatform : IPlatform
{
    public List<string> Toasts { get; } = [];
    public List<string> Opened { get; } = [];
    public string Clipboard { get; private set; } = "";
    public bool QuitCalled { get; private set; }
    /// <summary>
    /// Null until KeepDisplayAwake is called, which tells no call apart from a call with false.
    /// </summary>
    public bool? DisplayAwake { get; private set; }

    public void SetClipboardText(string text) => Clipboard = text;
    public void OpenAddress(string address) => Opened.Add(address);
    public void ShowToast(string message) => Toasts.Add(message);
    public void Quit() => QuitCalled = true;
    public void KeepDisplayAwake(bool awake) => DisplayAwake = awake;
}

internal static class TestContext
{
    public static KorvalisContext Create(DateTime now, IPreferences? preferences = null, ITextResources? resources = null) =>
        new(new FixedClock(now), preferences ?? new PreferencesStore(), resources ?? new MemoryTextResources(),
            new MemoryLog(), new FrameScheduler(), new FakePlatform(), new RunState())
        {
            // Each piece of work takes a whole frame's budget: a task spread over frames does one piece a frame.
            WorkTime = new SteppingTime(BookSearch.FrameBudget),
        };
}

/// <summary>A temporary folder removed at the end of the test.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("korvalis-test-").FullName;
    public void Dispose() => Directory.Delete(Path, recursive: true);
}
