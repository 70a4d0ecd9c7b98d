using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Input;
using Avalonia.VisualTree;
using Korvalis.App.DateTools;
using Korvalis.App.Day;
using Korvalis.App.Shell;
using Korvalis.App.Tests.Appearance;
using Korvalis.Core.Day;
using Korvalis.Core.Shell;

namespace Korvalis.App.Tests.DateTools;

/// <summary>
/// The running program on its day screen (Wednesday 10 January 2024), with the dialogs of the date tools
/// opened as the side menu opens them, and a person's clicks, typing and keys.
/// </summary>
public sealed class DateToolsWorld
{
    public const string George = "Ὁ Ἅγιος Γεώργιος ὁ Τροπαιοφόρος";
    public const string GeorgeRelics = "Ἀνακομιδή λειψάνων τοῦ Ἁγίου Γεωργίου";
    public const string Dormition = "Ἡ Κοίμησις τῆς Ὑπεραγίας Θεοτόκου";
    public const string Anthony = "Ὁ Ὅσιος Ἀντώνιος ὁ Μέγας";

    public DateToolsWorld(int? theme = null)
    {
        Shell = new RunningShell(width: 608, height: 1080);
        Shell.World.Resources.Add("Sinaxaria/allagioi",
            George + "|4-23|$" + Dormition + "|8-15|$" + GeorgeRelics + "|4-25|$" + Anthony + "|1-17|");
        if (theme is { } index)
        {
            Shell.World.Preferences.SetInt(StoredKeys.CurrentColorTheme, index);
            Shell.Navigator.Restart(ScreenNames.Day);
        }
        Shell.Settle();
    }

    public RunningShell Shell { get; }
    public MainWindow Window => Shell.Window;

    public DayScreenView Day => Assert.IsType<DayScreenView>(Shell.Screen);

    /// <summary>What the day screen itself shows, dialogs left out.</summary>
    public List<string> DayTexts()
    {
        Shell.Layout();
        return VisualText.Visible(Day);
    }

    public IReadOnlyList<Control> Panels => Window.Host.Panels;

    /// <summary>Opens what the side menu entry opens and gives the dialog shown on top.</summary>
    public T Open<T>(MenuCommand command) where T : DialogPanel
    {
        Assert.True(DateToolsDialogs.Opens(command));
        DateToolsDialogs.Open(command, Window.Host, Shell.Context, Day.Screen);
        return Top<T>();
    }

    public T Top<T>() where T : Control
    {
        Shell.Layout();
        return Assert.IsAssignableFrom<T>(Panels[^1]);
    }

    /// <summary>A real mouse click in the middle of <paramref name="control"/>.</summary>
    public void Click(Control control)
    {
        Shell.Layout();
        // Pointer hit tests run on the drawn frame.
        Window.CaptureRenderedFrame()?.Dispose();
        var centre = control.TranslatePoint(new Point(control.Bounds.Width / 2, control.Bounds.Height / 2), Window);
        Assert.NotNull(centre);
        Window.MouseDown(centre.Value, MouseButton.Left);
        Window.MouseUp(centre.Value, MouseButton.Left);
        Shell.Layout();
    }

    /// <summary>Clicks into the field, replaces its text by typing, as a person would.</summary>
    public void Type(TextBox box, string text)
    {
        Click(box);
        box.SelectAll();
        Window.KeyTextInput(text);
        Shell.Layout();
    }

    public void Key(Key key, PhysicalKey physical)
    {
        Window.KeyPress(key, RawInputModifiers.None, physical, null);
        Window.KeyRelease(key, RawInputModifiers.None, physical, null);
        Shell.Layout();
    }

    public void Enter() => Key(Avalonia.Input.Key.Enter, PhysicalKey.Enter);

    public void Escape()
    {
        Shell.Escape();
        Shell.Layout();
    }

    public static string Caption(Button button) => RunningShell.Caption(button);

    /// <summary>The one visible button of <paramref name="root"/> with this caption.</summary>
    public Button Button(Control root, string caption) =>
        Shell.Buttons(root).Single(b => Caption(b) == caption);

    public void Shot(string name) => Shots.Save(Window, name);

    public static IEnumerable<T> Find<T>(Control root) => root.GetVisualDescendants().OfType<T>();
}
