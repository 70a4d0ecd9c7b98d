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
        again.SetString("pos", "text");
        Assert.Equal(0f, again.GetFloat("pos"));
        Assert.True(again.HasKey("pos"));
        Assert.False(File.Exists(Path.Combine(folder.Path, PreferencesStore.FileName + ".tmp")));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"int\":{\"a\":\"text\"}}")]
    [InlineData("\u0000\u0001")]
    public void AnUnreadableFileIsKeptAsideAndTheStoreStartsWithDefaults(string content)
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, PreferencesStore.FileName);
        File.WriteAllText(file, content);
        var log = new MemoryLog();
        var store = PreferencesStore.Open(folder.Path, log, new FixedClock(new DateTime(2024, 1, 10, 8, 0, 0)));

        Assert.False(store.HasKey("a"));
        var aside = Path.Combine(folder.Path, PreferencesStore.FileName + ".corrupt-20240110-080000");
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(log.Lines, l => l.Contains("kept as"));
        store.SetInt("a", 5);
        Assert.Equal(5, PreferencesStore.Open(folder.Path, NullLog.Instance).GetInt("a"));
    }

    [Fact]
    public void ConfigFolderFollowsTheEnvironment()
    {
        Func<string, string?> FakeEnvironment(params (string, string)[] variables) => name => variables.FirstOrDefault(v => v.Item1 == name).Item2;
        Assert.Equal("/tmp/own", UserFolders.ConfigDirectory(FakeEnvironment(("KORVALIS_CONFIG_DIR", "/tmp/own"), ("XDG_CONFIG_HOME", "/x"))));
        Assert.Equal("/x/korvalis", UserFolders.ConfigDirectory(FakeEnvironment(("XDG_CONFIG_HOME", "/x"), ("HOME", "/home/u"))));
        Assert.Equal("/home/u/.config/korvalis", UserFolders.ConfigDirectory(FakeEnvironment(("XDG_CONFIG_HOME", "relative"), ("HOME", "/home/u"))));
        Assert.Equal("/home/u/.local/state/korvalis", UserFolders.StateDirectory(FakeEnvironment(("HOME", "/home/u"))));
    }
}
