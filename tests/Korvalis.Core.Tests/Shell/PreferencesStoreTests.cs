/*
 * Checks PreferencesStore, a JSON file of int, float and string values by key, and the choice of
 * the folder it lives in. Most tests open a store in a temporary folder, change it, and open a
 * second store on the same folder, so that what they read comes from disk and not from memory.
 * Damaged content, things that are not plain files and folders that cannot be written are tried as
 * well: the store must still open, give defaults and take new values. A fixed clock makes the
 * names of files set aside predictable.
 */
using Korvalis.Core.Shell;
using Korvalis.Calendar.Resources;

namespace Korvalis.Core.Tests.Shell;

public class PreferencesStoreTests
{
    [Fact]
    public void ValuesSurviveARestartWithTheirKindsAndDefaults()
    {
        using var folder = new TempFolder();
        var store = PreferencesStore.Open(folder.Path, NullLog.Instance);
        store.SetInt("isPalioImerologio", 1);
        store.SetFloat("pos", 0.25f);
        store.SetString("currentDate", "638400000000000000");
        store.SetString("Ἑλληνικά", "κείμενο μέ \"εἰσαγωγικά\"");
        store.SetInt("gone", 3);
        store.DeleteKey("gone");

        // No save is asked for: every setter, and DeleteKey too, has to write its change by
        // itself.
        var again = PreferencesStore.Open(folder.Path, NullLog.Instance);
        Assert.Equal(1, again.GetInt("isPalioImerologio"));
        Assert.Equal(0.25f, again.GetFloat("pos"));
        Assert.Equal("638400000000000000", again.GetString("currentDate"));
        Assert.Equal("κείμενο μέ \"εἰσαγωγικά\"", again.GetString("Ἑλληνικά"));
        Assert.False(again.HasKey("gone"));
        Assert.Equal(7, again.GetInt("gone", 7));
        Assert.Equal("", again.GetString("absent"));
        // A key holds one kind of value: reading it as another kind gives the default.
        Assert.Equal(-1, again.GetInt("pos", -1));
        // Setting a key as another kind replaces the old value, so the float falls back to 0 while
        // the key still exists.
        again.SetString("pos", "text");
        Assert.Equal(0f, again.GetFloat("pos"));
        Assert.True(again.HasKey("pos"));
        // No temporary file may be left beside the preferences after the saves.
        Assert.False(File.Exists(Path.Combine(folder.Path, PreferencesStore.FileName + ".tmp")));
    }

    /// <summary>
    /// One bad value condemns the whole file: a wrong type, a null, a key given twice or an int
    /// beyond 32 bits counts as much as broken JSON. Nothing is taken from the part that could be
    /// read, as the last case shows, where "a" is complete but the closing brace is missing.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"int\":{\"a\":\"text\"}}")]
    [InlineData("\u0000\u0001")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"int\":{\"keep\":1,\"keep\":2}}")]
    [InlineData("{\"int\":{},\"int\":{}}")]
    [InlineData("{\"int\":{\"a\":99999999999}}")]
    [InlineData("{\"int\":{\"a\":null}}")]
    [InlineData("{\"string\":{\"a\":[1]}}")]
    [InlineData("{\"float\":\"x\"}")]
    [InlineData("{\"int\":{\"a\":1}")]
    public void AnUnreadableFileIsKeptAsideAndTheStoreStartsWithDefaults(string content)
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, PreferencesStore.FileName);
        File.WriteAllText(file, content);
        var log = new MemoryLog();
        var store = PreferencesStore.Open(folder.Path, log, new FixedClock(new DateTime(2024, 1, 10, 8, 0, 0)));

        Assert.False(store.HasKey("a"));
        var aside = Path.Combine(folder.Path, PreferencesStore.FileName + ".corrupt-20240110-080000");
        // The old content is kept unchanged under a name that carries the clock's time, so the
        // user's values can still be recovered by hand.
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(log.Lines, l => l.Contains("kept as"));
        store.SetInt("a", 5);
        Assert.Equal(5, PreferencesStore.Open(folder.Path, NullLog.Instance).GetInt("a"));
    }

    [Theory]
    [InlineData(100_000, "[", "]")]
    [InlineData(5_000_000, "{\"int\":{\"", "\":1}}")]
    public void AHugeOrDeeplyNestedFileIsKeptAside(int size, string before, string after)
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, PreferencesStore.FileName);
        // A one-character opening means nesting: 100,000 brackets opened and closed. Otherwise
        // size is the length of a single key, 5,000,000 letters, in a valid file.
        File.WriteAllText(file, before.Length == 1 ? new string(before[0], size) + new string(after[0], size) : before + new string('κ', size) + after);
        var store = PreferencesStore.Open(folder.Path, NullLog.Instance, new FixedClock(new DateTime(2024, 1, 10, 8, 0, 0)));
        // The deep one cannot be read; the long key is a key like any other.
        Assert.Equal(before.Length == 1, File.Exists(file + ".corrupt-20240110-080000"));
        store.SetInt("a", 5);
        Assert.Equal(5, PreferencesStore.Open(folder.Path, NullLog.Instance).GetInt("a"));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenKeepsTheValuesForTheRunAndSaysSo()
    {
        // A file where the folder should be: no save can succeed (permissions do not stop root, this does).
        using var folder = new TempFolder();
        var blocked = Path.Combine(folder.Path, "not-a-folder");
        File.WriteAllText(blocked, "");
        var log = new MemoryLog();
        var store = PreferencesStore.Open(Path.Combine(blocked, "korvalis"), log);
        // The failed save must not throw or drop the value; the setter logs it and the store goes
        // on from memory.
        store.SetInt("a", 5);
        store.SetString("b", "κείμενο");
        Assert.Equal((5, "κείμενο"), (store.GetInt("a"), store.GetString("b")));
        Assert.Contains(log.Lines, l => l.StartsWith("Preferences not saved", StringComparison.Ordinal));
    }

    [Fact]
    public void NumbersJsonCannotHoldAreRefusedAndEverySaveSucceeds()
    {
        using var folder = new TempFolder();
        // 1e39 is valid JSON but above the largest float, about 3.4e38. Unlike an int out of
        // range, it costs only its own key and the file is not set aside.
        File.WriteAllText(Path.Combine(folder.Path, PreferencesStore.FileName),
            "{\"float\":{\"huge\":1e39,\"small\":0.5},\"int\":{\"kept\":3}}");
        var log = new MemoryLog();
        var store = PreferencesStore.Open(folder.Path, log);

        // The value that overflows falls back to its default; the rest of the file stands.
        Assert.Equal((7f, 0.5f, 3), (store.GetFloat("huge", 7f), store.GetFloat("small"), store.GetInt("kept")));
        Assert.Contains(log.Lines, l => l.Contains("huge"));
        // JSON has no number for NaN or infinity. If the store held one, writing the file could
        // fail at each later save, so the value is refused and "after" still reaches the disk.
        store.SetFloat("nan", float.NaN);
        store.SetFloat("infinite", float.PositiveInfinity);
        store.SetInt("after", 1);
        var again = PreferencesStore.Open(folder.Path, NullLog.Instance);
        Assert.Equal((false, false, 1, 0.5f), (again.HasKey("nan"), again.HasKey("infinite"), again.GetInt("after"), again.GetFloat("small")));
    }

    /// <summary>
    /// Opening a named pipe to read blocks until something writes to it, so a store that simply
    /// opened the path would hang here at startup.
    /// </summary>
    [Theory]
    [InlineData("folder")]
    [InlineData("fifo")]
    public void AFileThatIsNoFileIsSetAsideWithoutWaitingOnIt(string kind)
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, PreferencesStore.FileName);
        // Where no pipe can be made, the case ends without checking anything.
        if (kind == "folder")
            Directory.CreateDirectory(file);
        else if (!MakeFifo(file))
            return;
        var store = PreferencesStore.Open(folder.Path, NullLog.Instance, new FixedClock(new DateTime(2024, 1, 10, 8, 0, 0)));

        // Path.Exists is used because File.Exists is false for a folder.
        Assert.True(Path.Exists(file + ".corrupt-20240110-080000"));
        store.SetInt("a", 5);
        Assert.Equal(5, PreferencesStore.Open(folder.Path, NullLog.Instance).GetInt("a"));
    }

    /// <summary>
    /// Runs the mkfifo command and waits for it; true only on Linux and when the command reports
    /// success.
    /// </summary>
    private static bool MakeFifo(string path)
    {
        if (!OperatingSystem.IsLinux())
            return false;
        using var process = System.Diagnostics.Process.Start("mkfifo", [path]);
        process.WaitForExit();
        return process.ExitCode == 0;
    }

    [Fact]
    public void ConfigFolderFollowsTheEnvironment()
    {
        // A name not in the list gives the default tuple, whose second item is null, just like a
        // variable that is not set.
        Func<string, string?> FakeEnvironment(params (string, string)[] variables) => name => variables.FirstOrDefault(v => v.Item1 == name).Item2;
        // The program's own variable wins and is used as it stands; the general one gets the
        // korvalis subfolder. A relative XDG_CONFIG_HOME is ignored in favour of HOME.
        Assert.Equal("/tmp/own", UserFolders.ConfigDirectory(FakeEnvironment(("KORVALIS_CONFIG_DIR", "/tmp/own"), ("XDG_CONFIG_HOME", "/x"))));
        Assert.Equal("/x/korvalis", UserFolders.ConfigDirectory(FakeEnvironment(("XDG_CONFIG_HOME", "/x"), ("HOME", "/home/u"))));
        Assert.Equal("/home/u/.config/korvalis", UserFolders.ConfigDirectory(FakeEnvironment(("XDG_CONFIG_HOME", "relative"), ("HOME", "/home/u"))));
        Assert.Equal("/home/u/.local/state/korvalis", UserFolders.StateDirectory(FakeEnvironment(("HOME", "/home/u"))));
    }
}
