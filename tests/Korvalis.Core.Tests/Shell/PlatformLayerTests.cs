/*
 * Checks four helpers under the screens: StoredDate, which turns a day into text and back,
 * FolderTextResources, which loads texts by name from one folder, FrameScheduler, which steps
 * tasks and timers frame by frame, and RichText, which turns markup into styled runs. Each has its
 * own test class and they share no state. The resource tests build real files and links in a
 * temporary folder, while the scheduler tests pass in the time themselves, so no test waits for a
 * clock.
 */
using Korvalis.Core.Shell;
using Korvalis.Calendar.Resources;
using Korvalis.Calendar.Text;

namespace Korvalis.Core.Tests.Shell;

public class StoredDateTests
{
    [Fact]
    public void BothFormsReadBackAsTheDay()
    {
        var day = new DateOnly(2023, 12, 28);
        // The ticks of midnight, 28 December 2023.
        Assert.Equal("638393184000000000", StoredDate.Format(day, fromClock: false));
        var local = StoredDate.Format(day, fromClock: true);
        // The clock form is a negative number while the plain one is positive, so the two can be
        // told apart; both must give the same day.
        Assert.StartsWith("-", local);
        foreach (var text in new[] { StoredDate.Format(day, false), local })
        {
            Assert.True(StoredDate.TryParse(text, out var read));
            Assert.Equal(day, read);
        }
    }

    /// <summary>
    /// The 20-digit value overflows a 64-bit integer. The last one fits, but it is more ticks than
    /// a DateTime can hold (3155378975999999999), so parsing the number is not enough and its range
    /// counts too.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("99999999999999999999")]
    [InlineData("4611686018427387903")]
    public void UnreadableValuesAreRefused(string text) => Assert.False(StoredDate.TryParse(text, out _));
}

public class TextResourcesTests
{
    [Fact]
    public void NamesMapToFilesWithEitherSeparatorAndAnOptionalTextExtension()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(Path.Combine(folder.Path, "Sinaxaria", "kinites"));
        // The leading byte order mark must not reach the caller: Load returns the text without it.
        File.WriteAllText(Path.Combine(folder.Path, "Sinaxaria", "allagioi.txt"), "\uFEFFἍγιος|4-23|");
        // This file has no extension, while allagioi has .txt; both are asked for by the bare
        // name.
        File.WriteAllText(Path.Combine(folder.Path, "Sinaxaria", "kinites", "kiniti_-7"), "Βαΐων");
        File.WriteAllText(Path.Combine(folder.Path, "secret.txt"), "outside");
        var resources = new FolderTextResources(Path.Combine(folder.Path, "Sinaxaria"), new MemoryLog());

        Assert.Equal("Ἅγιος|4-23|", resources.Load("allagioi"));
        Assert.Equal("Βαΐων", resources.Load("kinites\\kiniti_-7"));
        Assert.Equal("Βαΐων", resources.Load("kinites/kiniti_-7"));
        Assert.True(resources.Exists("kinites\\kiniti_-7"));
        Assert.Null(resources.Load("kinites/kiniti_49"));
        // The name of a folder gives null, just as a missing file does.
        Assert.Null(resources.Load("kinites"));
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("..\\secret")]
    [InlineData("kinites/../../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("\\etc\\passwd")]
    [InlineData("")]
    [InlineData("a\0b")]
    public void NamesOutsideTheRootYieldNothingAndAreLogged(string name)
    {
        using var folder = new TempFolder();
        var root = Path.Combine(folder.Path, "res");
        Directory.CreateDirectory(root);
        // The file really exists one level above the root, so a null for "../secret" comes from
        // the refusal and not from a missing file.
        File.WriteAllText(Path.Combine(folder.Path, "secret.txt"), "outside");
        var log = new MemoryLog();
        Assert.Null(new FolderTextResources(root, log).Load(name));
        Assert.Contains(log.Lines, l => l.StartsWith("Resource name refused", StringComparison.Ordinal));
    }

    [Fact]
    public void LinksThatLeadOutOfTheFolderAreRefusedAndLinksInsideItAreFollowed()
    {
        using var folder = new TempFolder();
        var root = Path.Combine(folder.Path, "res");
        var outside = Path.Combine(folder.Path, "outside");
        Directory.CreateDirectory(Path.Combine(root, "Keimena"));
        Directory.CreateDirectory(outside);
        File.WriteAllText(Path.Combine(outside, "secret.txt"), "outside");
        File.WriteAllText(Path.Combine(root, "Keimena", "real.txt"), "inside");
        // Two ways out of the root: a link that is itself the file, and below it a linked folder
        // on the way to the file. The alias after them stays inside and must still load.
        File.CreateSymbolicLink(Path.Combine(root, "Keimena", "Symlinked.txt"), Path.Combine(outside, "secret.txt"));
        Directory.CreateSymbolicLink(Path.Combine(root, "Away"), outside);
        File.CreateSymbolicLink(Path.Combine(root, "Keimena", "alias.txt"), Path.Combine(root, "Keimena", "real.txt"));
        // The folder itself may be reached through a link.
        var linkedRoot = Path.Combine(folder.Path, "linked");
        // The alias points to a path under res, not under linked, so comparing its target with the
        // root as given would wrongly refuse it; the root's own link has to be followed as well.
        Directory.CreateSymbolicLink(linkedRoot, root);
        var log = new MemoryLog();
        var resources = new FolderTextResources(linkedRoot, log);

        Assert.Equal((null, null), (resources.Load("Keimena/Symlinked"), resources.Load("Away/secret")));
        // Exists keeps the same rule as Load, so it does not report a file that Load would refuse.
        Assert.False(resources.Exists("Keimena/Symlinked"));
        Assert.Equal(("inside", "inside"), (resources.Load("Keimena/real"), resources.Load("Keimena/alias")));
        Assert.Contains(log.Lines, l => l.StartsWith("Resource refused, it leads out of the folder", StringComparison.Ordinal));
    }
}

public class FrameSchedulerTests
{
    /// <summary>
    /// Adds one trace entry per step, then yields the given wait. The task ends only when it is
    /// resumed after its last yield, so 3 steps take 4 resumptions.
    /// </summary>
    private static IEnumerable<FrameWait?> Counter(List<string> trace, string name, int steps, FrameWait? wait = null)
    {
        for (int i = 0; i < steps; i++)
        {
            trace.Add($"{name}{i}");
            yield return wait;
        }
    }

    [Fact]
    public void TasksStepOncePerFrameAndEndOfFrameTasksAfterTheFrame()
    {
        var scheduler = new FrameScheduler();
        var trace = new List<string>();
        scheduler.Start(Counter(trace, "a", 3));
        scheduler.Start(Counter(trace, "e", 2, FrameWait.EndOfFrame));
        // Start runs a task up to its first yield at once, before any frame, whatever wait it then
        // yields.
        Assert.Equal(["a0", "e0"], trace);
        scheduler.BeginFrame(1 / 30.0);
        Assert.Equal(["a0", "e0", "a1"], trace);
        scheduler.EndFrame();
        Assert.Equal(["a0", "e0", "a1", "e1"], trace);
        // This frame gives a2 and ends the second task at its end of frame; the next frame resumes
        // the first task a last time, which ends it without a trace entry. That is why the count
        // reaches zero only after both.
        scheduler.RunFrame(2 / 30.0);
        scheduler.RunFrame(3 / 30.0);
        Assert.Equal(["a0", "e0", "a1", "e1", "a2"], trace);
        Assert.Equal(0, scheduler.RunningCount);
    }

    [Fact]
    public void TimersFireOnceAtTheFirstFrameAfterTheyAreDueAndCanBeStopped()
    {
        var scheduler = new FrameScheduler();
        var fired = new List<string>();
        scheduler.After(0.3, () => fired.Add("exit-hint"));
        var stopped = scheduler.After(0.2, () => fired.Add("quit"));
        stopped.Stop();
        // Frame times are points in time, not lengths: 0.29 is before 0.3, so nothing fires yet.
        // The stopped timer was due at 0.2 and would have fired here.
        scheduler.RunFrame(0.29);
        Assert.Empty(fired);
        scheduler.RunFrame(0.31);
        scheduler.RunFrame(0.5);
        Assert.Equal(["exit-hint"], fired);
    }

    [Fact]
    public void AFailingTaskIsLoggedAndTheOthersGoOn()
    {
        var log = new MemoryLog();
        var scheduler = new FrameScheduler(log);
        var trace = new List<string>();
        scheduler.Start(Failing());
        scheduler.Start(Counter(trace, "a", 3));
        scheduler.RunFrame(0.1);
        scheduler.RunFrame(0.2);
        Assert.Equal(["a0", "a1", "a2"], trace);
        Assert.Contains(log.Lines, l => l.StartsWith("Frame task failed", StringComparison.Ordinal));

        static IEnumerable<FrameWait?> Failing()
        {
            // Yielding first lets Start return normally, so the exception comes from within a
            // frame, with another task waiting for its turn.
            yield return null;
            throw new InvalidOperationException("boom");
        }
    }
}

public class RichTextTests
{
    [Theory]
    [InlineData("1e39")]
    [InlineData("Infinity")]
    [InlineData("-Infinity")]
    [InlineData("NaN")]
    [InlineData("0")]
    [InlineData("-5")]
    [InlineData("401")]
    [InlineData("πολύ")]
    public void ASizeThatCannotBeLaidOutKeepsTheSizeAroundIt(string size)
    {
        // The refused tag still opens a level: its closing tag ends only that level, so γ keeps 40
        // and δ has no size. 1e39 is a valid number but too large for a float.
        var runs = RichText.Parse($"<size=40>α<size={size}>β</size>γ</size>δ");
        Assert.Equal(
        [
            new RichTextRun("α", null, 40f, false),
            new RichTextRun("β", null, 40f, false),
            new RichTextRun("γ", null, 40f, false),
            new RichTextRun("δ", null, null, false),
        ], runs);
    }

    [Fact]
    public void NestedMarkupBecomesRuns()
    {
        // Colours are held as RGBA with alpha in the lowest byte, so opaque black is 0x000000FF.
        // Text between tags, such as the line break or a single space, makes a run of its own.
        var runs = RichText.Parse("<color=black>Τίτλος</color>\nἀρχή <size=60><u>μέσον</u></size> <color=#516097FF>τέλος</color>");
        Assert.Equal(
        [
            new RichTextRun("Τίτλος", 0x000000FF, null, false),
            new RichTextRun("\nἀρχή ", null, null, false),
            new RichTextRun("μέσον", null, 60f, true),
            new RichTextRun(" ", null, null, false),
            new RichTextRun("τέλος", 0x516097FF, null, false),
        ], runs);
    }

    /// <summary>
    /// Unknown tags and stray brackets stay as text. Known tags are removed even when unpaired or
    /// given a bad value, and the text around them is kept.
    /// </summary>
    [Theory]
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("<b>x</b>", "<b>x</b>")]
    [InlineData("</color>x<u>", "x")]
    [InlineData("<color=nonsense>x</color>", "x")]
    [InlineData("tail <", "tail <")]
    public void OddMarkupNeverFails(string text, string plain) => Assert.Equal(plain, RichText.Plain(text));

    /// <summary>
    /// Short forms are filled out: each digit of #fff is doubled, and a colour without alpha gets
    /// FF.
    /// </summary>
    [Theory]
    [InlineData("#fff", 0xFFFFFFFF)]
    [InlineData("#516097", 0x516097FF)]
    [InlineData("#51609780", 0x51609780)]
    [InlineData("blue", 0x0000FFFF)]
    public void Colours(string text, uint rgba)
    {
        Assert.True(RichText.TryParseColor(text, out var parsed));
        Assert.Equal(rgba, parsed);
    }
}
