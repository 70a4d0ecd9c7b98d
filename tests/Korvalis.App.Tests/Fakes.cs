/*
 * Replaces the desktop and the services around a screen with in-memory ones, and reads back what
 * was drawn. TestWorld owns one set of services and hands them to the program through Context, so
 * a test can change the store or the clock it holds and look at the recorded calls afterwards.
 * VisualText turns a control tree into the texts on show, and FramePixels reduces a rendered
 * bitmap to a few numbers that a test can compare.
 */
using System.Runtime.InteropServices;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Documents;
using Avalonia.Media.Imaging;
using Avalonia.VisualTree;
using Korvalis.App.Shell;
using Korvalis.Core.Books;
using Korvalis.Core.Shell;
using Korvalis.Calendar.Resources;

namespace Korvalis.App.Tests;

public sealed class FakePlatform : IPlatform
{
    /// <summary>
    /// Entries are a verb, a space and the argument, in call order, such as "awake True".
    /// RunningShell.Toasts matches the prefix "toast " and Quits the exact text "quit", so a change
    /// of wording here breaks them.
    /// </summary>
    public List<string> Calls { get; } = [];

    public void SetClipboardText(string text) => Calls.Add($"clipboard {text}");
    public void OpenAddress(string address) => Calls.Add($"open {address}");
    public void ShowToast(string message) => Calls.Add($"toast {message}");
    public void Quit() => Calls.Add("quit");
    public void KeepDisplayAwake(bool awake) => Calls.Add($"awake {awake}");
}

public sealed class FakeLauncher(params string[] available) : IProcessLauncher
{
    public List<(string Program, string[] Arguments)> Launched { get; } = [];

    /// <summary>
    /// Only the names given to the constructor count as installed; with none given, every tool is
    /// missing.
    /// </summary>
    public bool IsAvailable(string program) => available.Contains(program);

    public void Launch(string program, IReadOnlyList<string> arguments) => Launched.Add((program, arguments.ToArray()));
}

/// <summary>The services of a screen under test: Wednesday 10 January 2024, 10:00, nothing stored.</summary>
public sealed class TestWorld
{
    public static readonly DateTime Now = new(2024, 1, 10, 10, 0, 0);

    public FixedClock Clock { get; } = new(Now);
    public PreferencesStore Preferences { get; } = new();
    public MemoryTextResources Resources { get; } = new();
    public MemoryLog Log { get; } = new();
    public FrameScheduler Scheduler { get; } = new();
    public FakePlatform Platform { get; } = new();

    /// <summary>
    /// Each call makes a new context with its own RunState, but over the same services of this
    /// world.
    /// </summary>
    public KorvalisContext Context() =>
        new(Clock, Preferences, Resources, Log, Scheduler, Platform, new RunState()) { WorkTime = WorkTime };

    /// <summary>Each piece of work takes a whole frame's budget: a task spread over frames does one piece a frame.</summary>
    public SteppingTime WorkTime { get; } = new(BookSearch.FrameBudget);
}

public static class VisualText
{
    /// <summary>The texts that a person would see: every effectively visible text block.</summary>
    public static List<string> Visible(Control root) =>
        root.GetVisualDescendants().OfType<TextBlock>()
            .Where(t => t.IsEffectivelyVisible)
            .Select(TextOf)
            .Where(t => t.Length > 0)
            .ToList();

    /// <summary>
    /// Text built from inlines takes precedence over Text, and only the direct Run elements are
    /// joined: line breaks and nested spans add nothing.
    /// </summary>
    public static string TextOf(TextBlock block) =>
        block.Inlines is { Count: > 0 } inlines
            ? string.Concat(inlines.OfType<Run>().Select(r => r.Text))
            : block.Text ?? "";
}

/// <summary>What a rendered frame looks like, in numbers.</summary>
public sealed record FramePixels(double MeanBrightness, double WhiteShare, int DistinctColours)
{
    public static FramePixels Read(Bitmap frame) => Read(frame, new PixelRect(frame.PixelSize));

    /// <summary>The numbers of one part of the frame.</summary>
    public static FramePixels Read(Bitmap frame, PixelRect part)
    {
        // Four bytes a pixel with no padding between rows, so a part 40 wide has a stride of 160.
        int stride = part.Width * 4;
        var buffer = new byte[stride * part.Height];
        // CopyPixels writes through a raw address, so the array is pinned to keep the garbage
        // collector from moving it; the finally block unpins it even if the copy throws.
        var handle = GCHandle.Alloc(buffer, GCHandleType.Pinned);
        try
        {
            frame.CopyPixels(part, handle.AddrOfPinnedObject(), buffer.Length, stride);
        }
        finally
        {
            handle.Free();
        }
        var colours = new HashSet<int>();
        double brightness = 0;
        int white = 0, pixels = buffer.Length / 4;
        for (int i = 0; i < buffer.Length; i += 4)
        {
            colours.Add(BitConverter.ToInt32(buffer, i));
            // The first three bytes weigh the same, so their order does not matter: 255, 0, 0 adds
            // 1/3. The fourth byte counts only towards the distinct colours.
            brightness += (buffer[i] + buffer[i + 1] + buffer[i + 2]) / (3 * 255.0);
            if (buffer[i] == 255 && buffer[i + 1] == 255 && buffer[i + 2] == 255)
                white++;
        }
        return new FramePixels(brightness / pixels, (double)white / pixels, colours.Count);
    }
}
