using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.Threading;
using Avalonia.VisualTree;
using Korvalis.App.Appearance;
using Korvalis.App.Shell;
using Korvalis.Core.DateTools;

namespace Korvalis.App.DateTools;

/// <summary>
/// A dialog shown over the day screen: a card on the dimmed page (the filled page takes every tap meant
/// for the screen below). Its keys are taken at the window while it is the topmost panel, so they work
/// whether or not anything in it has the focus.
/// </summary>
public abstract class DialogPanel : UserControl
{
    private TopLevel? window;

    protected DialogPanel(PageLook look)
    {
        Look = look;
        FontFamily = UiFonts.Serif;
        Foreground = look.Text;
        Background = look.Backdrop;
    }

    protected PageLook Look { get; }

    /// <summary>The control that takes the keyboard when the dialog opens.</summary>
    protected virtual Control? FirstFocus => null;

    /// <summary>This dialog is the topmost panel of its host.</summary>
    public bool IsTopmost => this.FindAncestorOfType<ScreenHost>() is { } host && host.Panels is { Count: > 0 } panels && panels[^1] == this;

    /// <summary>What Enter does when no focused control used it (with no <see cref="KeyPressed"/> of the dialog's own).</summary>
    protected Action? EnterAction { get; init; }

    /// <summary>A key no focused control used (Enter on a field, say); returns whether it was used.</summary>
    protected virtual bool KeyPressed(KeyEventArgs e)
    {
        if (EnterAction is not { } enter || !IsEnter(e))
            return false;
        enter();
        return true;
    }

    /// <summary>A key before any control sees it (arrows that would otherwise move the focus).</summary>
    protected virtual bool KeyPreview(KeyEventArgs e) => false;

    /// <summary>Typed text no focused control took.</summary>
    protected virtual bool TextTyped(string text) => false;

    protected static bool Plain(KeyEventArgs e) => (e.KeyModifiers & ~KeyModifiers.Shift) == 0;

    protected static bool IsEnter(KeyEventArgs e) => e.Key is Key.Enter or Key.Return && Plain(e);

    /// <summary>Up and Down on a focused field run <paramref name="step"/> with +1 and −1, before the text box moves its caret.</summary>
    public static void UpDown(TextBox box, Action<int> step)
    {
        box.AddHandler(KeyDownEvent, (_, e) =>
        {
            if (e.Handled || (e.KeyModifiers & ~KeyModifiers.Shift) != 0)
                return;
            if (e.Key == Key.Up)
                step(1);
            else if (e.Key == Key.Down)
                step(-1);
            else
                return;
            e.Handled = true;
        }, RoutingStrategies.Tunnel);
    }

    /// <summary>
    /// Draws <paramref name="lines"/> into <paramref name="list"/>, each with <paramref name="draw"/>, and scrolls
    /// <paramref name="scroller"/> back to the top; nothing when the list already shows those lines.
    /// </summary>
    protected static void ShowLines(Panel list, ScrollViewer scroller, IReadOnlyList<ResultLine> lines, Func<ResultLine, Control> draw)
    {
        // Each drawn line carries its result line as its tag.
        if (list.Children.Select(c => c.Tag).OfType<ResultLine>().SequenceEqual(lines))
            return;
        list.Children.Clear();
        foreach (var line in lines)
            list.Children.Add(draw(line));
        scroller.Offset = default;
    }

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        Detach();
        window = TopLevel.GetTopLevel(this);
        window?.AddHandler(KeyDownEvent, Preview, RoutingStrategies.Tunnel);
        window?.AddHandler(KeyDownEvent, Pressed, RoutingStrategies.Bubble);
        window?.AddHandler(TextInputEvent, Typed, RoutingStrategies.Bubble);
        Dispatcher.UIThread.Post(() =>
        {
            if (IsTopmost && FirstFocus is { } first)
                first.Focus(NavigationMethod.Tab);
        }, DispatcherPriority.Loaded);
    }

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        Detach();
        base.OnDetachedFromVisualTree(e);
    }

    private void Detach()
    {
        window?.RemoveHandler(KeyDownEvent, Preview);
        window?.RemoveHandler(KeyDownEvent, Pressed);
        window?.RemoveHandler(TextInputEvent, Typed);
        window = null;
    }

    private void Preview(object? sender, KeyEventArgs e)
    {
        if (!e.Handled && IsTopmost && KeyPreview(e))
            e.Handled = true;
    }

    private void Pressed(object? sender, KeyEventArgs e)
    {
        if (!e.Handled && IsTopmost && KeyPressed(e))
            e.Handled = true;
    }

    private void Typed(object? sender, TextInputEventArgs e)
    {
        if (!e.Handled && e.Text is { Length: > 0 } text && IsTopmost && TextTyped(text))
            e.Handled = true;
    }
}
