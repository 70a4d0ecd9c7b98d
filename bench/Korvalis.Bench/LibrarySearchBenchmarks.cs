using BenchmarkDotNet.Attributes;
using Korvalis.Calendar.Books;
using Korvalis.Calendar.Resources;
using Korvalis.Calendar.Text;
using Korvalis.Core.Books;
using Korvalis.Core.Shell;

namespace Korvalis.Bench;

/// <summary>The search across every text of the shipped library, as one batch, and one frame's worth of it.</summary>
public class LibrarySearchBenchmarks
{
    private ITextResources resources = new MemoryTextResources();
    private BookCatalogue catalogue = new();
    private Book largest = new("", "", "", "0");

    [GlobalSetup]
    public void Setup()
    {
        // The repository's own content pack, found upwards from the benchmark's folder.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !Directory.Exists(Path.Combine(folder.FullName, "resources", "Keimena")))
            folder = folder.Parent;
        if (folder is null)
            throw new InvalidOperationException("resources/ not found above " + AppContext.BaseDirectory);
        resources = new FolderTextResources(Path.Combine(folder.FullName, "resources"));
        catalogue = BookCatalogue.Load(resources);
        largest = catalogue.Books.MaxBy(b => resources.Load(BookCatalogue.TextsFolder + b.FileName)?.Length ?? 0)!;
    }

    [Benchmark]
    public int WholeLibrary() => LibrarySearch.SearchAcrossTexts(catalogue.Books, resources, "Κύριε ἐλέησον").Count();

    /// <summary>
    /// The window's search across the whole library, run frame after frame as the window runs it, each frame
    /// working as long as its budget allows.
    /// </summary>
    [Benchmark]
    public long WholeLibraryInFrames() => WindowSearchFrames(resources);

    /// <summary>The frames the window's search of the whole library takes; at 30 a second, its time.</summary>
    public static long WindowSearchFrames(ITextResources resources)
    {
        var scheduler = new FrameScheduler();
        var context = new KorvalisContext(new FixedClock(new DateTime(2024, 1, 10)), new PreferencesStore(), resources,
            new MemoryLog(), scheduler, new Window.HeadlessWindow.QuietPlatform(), new RunState());
        var screen = new BooksScreen(context);
        screen.Start();
        var dialog = screen.Search.ShowAcrossAllTexts();
        dialog.Phrase = "Κύριε ἐλέησον";
        dialog.Search();
        long frames = 1;
        for (; screen.Search.IsSearching; frames++)
            scheduler.RunFrame(scheduler.Time + 1 / FrameScheduler.FramesPerSecond);
        return frames;
    }

    /// <summary>The interactive search examined one text a frame; this is the largest one.</summary>
    [Benchmark]
    public bool LargestTextInOneFrame() =>
        LibrarySearch.TextContains(resources, largest, GreekText.ComparableForm("Κύριε ἐλέησον", true, true));
}
