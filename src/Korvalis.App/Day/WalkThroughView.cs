/*
 * Shows the state of a WalkThrough and keeps none of its own beyond the two picture names last
 * drawn. The constructor builds the controls, subscribes to Changed and calls Redraw once for the
 * first step. The button only calls Help.Next; the screen follows when Changed brings Redraw round
 * again. Once Redraw finds the help closed it unsubscribes, so a later opening needs a new view.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Layout;
using Avalonia.Media;
using Korvalis.App.Appearance;
using Korvalis.Core.Appearance;

namespace Korvalis.App.Day;

/// <summary>The day screen's three-step walk-through of <see cref="WalkThrough"/>: two pictures, the text and one button.</summary>
public sealed class WalkThroughView : UserControl
{
    public const string TwiceCaption = "×2";

    private readonly PageLook look;
    private readonly ContentControl firstPicture = new();
    private readonly ContentControl secondPicture = new();
    private readonly TextBlock two;
    private readonly TextBlock text;
    private readonly Button button;

    public WalkThroughView(WalkThrough help, PageLook look)
    {
        Help = help;
        this.look = look;
        look.DressDialog(this);

        two = new TextBlock
        {
            Text = TwiceCaption,
            FontSize = 72,
            FontWeight = FontWeight.Bold,
            Foreground = look.Chrome,
            VerticalAlignment = VerticalAlignment.Top,
        };
        text = look.Paragraph("", 48);
        text.Margin = new Thickness(0, 40, 0, 50);
        // Reserves 3 × 48 × 1.4 = 201.6 units, so that a shorter text does not move the button.
        // The 48 repeats the size given to Paragraph and must change with it.
        text.MinHeight = 3 * 48 * 1.4;
        button = look.Button("", Next, filled: true, width: 460);
        var pictures = new StackPanel
        {
            Orientation = Orientation.Horizontal,
            HorizontalAlignment = HorizontalAlignment.Center,
            Spacing = 30,
            Height = HelpPictures.Height,
            Children = { firstPicture, two, secondPicture },
        };
        Content = look.Card(new StackPanel { Children = { pictures, text, button } }, 900);
        help.Changed += Redraw;
        Redraw();
    }

    public WalkThrough Help { get; }

    public string FirstPictureName { get; private set; } = "";
    public string SecondPictureName { get; private set; } = "";

    private void Next() => Help.Next();

    private void Redraw()
    {
        if (!Help.IsOpen)
        {
            // Ended: its host takes the view away.
            Help.Changed -= Redraw;
            return;
        }
        // A picture is rebuilt only when its name differs from the one last drawn; steps that keep
        // the name keep the control.
        if (FirstPictureName != Help.FirstPicture)
        {
            FirstPictureName = Help.FirstPicture;
            firstPicture.Content = HelpPictures.Picture(FirstPictureName, look);
        }
        if (SecondPictureName != Help.SecondPicture)
        {
            SecondPictureName = Help.SecondPicture;
            secondPicture.Content = HelpPictures.Picture(SecondPictureName, look);
        }
        // A hidden control takes no room in the StackPanel, so a lone first picture moves to the
        // centre.
        secondPicture.IsVisible = Help.SecondPictureVisible;
        two.IsVisible = Help.TwiceCaptionVisible;
        text.Text = Help.HelpText;
        ((TextBlock)button.Content!).Text = Help.ButtonCaption;
    }
}
