using BenchmarkDotNet.Attributes;
using Korvalis.Calendar.Books;
using Korvalis.Calendar.Resources;
using Korvalis.Calendar.Text;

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

    /// <summary>The interactive search examines one text a frame; this is the largest one.</summary>
    [Benchmark]
    public bool LargestTextInOneFrame() =>
        LibrarySearch.TextContains(resources, largest, GreekText.ComparableForm("Κύριε ἐλέησον", true, true));
}
