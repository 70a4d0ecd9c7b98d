/*
 * Drives the numeral converter through its dialog, by keypad clicks and by typed text, and
 * compares the whole result line. That line begins with the notation being entered and continues
 * with the other two, so one comparison covers both conversions. Expected Roman thousands hold the
 * combining overline U+0305 after each letter it covers.
 */
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Avalonia.Input;
using Korvalis.App.Numerals;
using Korvalis.Core.Day;
using Korvalis.Core.Numerals;

namespace Korvalis.App.Tests.DateTools;

public class NumeralsTests
{
    /// <summary>
    /// Looks the button up anew for each caption; the lookup fails unless exactly one visible
    /// button carries it.
    /// </summary>
    private static void Keys(DateToolsWorld world, NumeralsView view, params string[] captions)
    {
        foreach (var caption in captions)
            world.Click(world.Button(view, caption));
    }

    [AvaloniaFact]
    public void EachNotationConvertsFromItsOwnKeypad()
    {
        var world = new DateToolsWorld();
        var view = world.Open<NumeralsView>(MenuCommand.Numerals);
        Assert.True(view.ArabicSwitch.IsChecked);
        Assert.Equal(NumeralsConverter.DefaultText, view.ShownResult);

        Keys(world, view, "2", "0", "2", "4");
        Assert.Equal("2024=͵ΒΚΔ΄=MMXXIV", view.ShownResult);
        // A fifth digit is ignored, so the line stays at 2024. Three backspaces then leave the
        // leading 2.
        Keys(world, view, "9");
        Assert.Equal("2024=͵ΒΚΔ΄=MMXXIV", view.ShownResult);
        Keys(world, view, NumeralsView.BackspaceCaption, NumeralsView.BackspaceCaption, NumeralsView.BackspaceCaption);
        Assert.Equal("2=Β΄=II", view.ShownResult);

        world.Click(view.RomanSwitch);
        Assert.True(view.RomanSwitch.IsChecked);
        Assert.False(view.ArabicSwitch.IsChecked);
        Assert.False(view.ArabicPad.IsVisible);
        // Changing the notation discards the earlier entry instead of converting it.
        Assert.Equal(NumeralsConverter.DefaultText, view.ShownResult);
        // The brackets multiply what they enclose by a thousand: (V) is 5000, and CC makes it
        // 5200.
        Keys(world, view, "(", "V", ")", "C", "C");
        // Drawn with the overline after the letter it stands over.
        Assert.Equal("V\u0305CC=5200=͵ΕΣ΄", view.ShownResult);
        world.Shot("numerals-roman-5200");

        world.Click(view.GreekSwitch);
        Assert.Equal(NumeralsConverter.DefaultText, view.ShownResult);
        // The last letter, 3000, replaces the 2000 chosen first, since each decimal place holds
        // one letter: 3000 + 20 + 4 = 3024. Its toggle for 2000 must therefore be off again.
        foreach (var name in new[] { "byz-2-1000", "byz-2-10", "byz-4-1", "byz-3-1000" })
            world.Click(view.LetterToggles.Single(t => t.Name == name));
        Assert.Equal("͵ΓΚΔ΄=3024=MMMXXIV", view.ShownResult);
        Assert.False(view.LetterToggles.Single(t => t.Name == "byz-2-1000").IsChecked);
        world.Shot("numerals-greek");

        world.Click(view.CloseButton);
        Assert.Empty(world.Panels);
        Assert.Contains("10 Ἰανουαρίου", world.DayTexts());
    }

    /// <summary>
    /// The rows surround the change of writing: 3999 still uses MMM, while from 4000 the thousands
    /// become an overlined numeral, as in 8888 with VIII overlined before DCCCLXXXVIII. In Greek,
    /// round thousands stand without the closing sign.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("4000", "I\u0305V\u0305", "͵Δ")]
    [InlineData("5000", "V\u0305", "͵Ε")]
    [InlineData("6000", "V\u0305I\u0305", "͵Ϛ")]
    [InlineData("7000", "V\u0305I\u0305I\u0305", "͵Ζ")]
    [InlineData("8888", "V\u0305I\u0305I\u0305I\u0305DCCCLXXXVIII", "͵ΗΩΠΗ΄")]
    [InlineData("9001", "I\u0305X\u0305I", "͵ΘΑ΄")]
    [InlineData("3999", "MMMCMXCIX", "͵ΓϡϟΘ΄")]
    public void EveryLetterOfTheOverlinedThousandsIsDrawnOverlined(string typed, string drawn, string greek)
    {
        var world = new DateToolsWorld();
        var view = world.Open<NumeralsView>(MenuCommand.Numerals);

        world.Window.KeyTextInput(typed);

        // The bar is drawn over exactly the letters the line marks, and the line is shown as it is.
        Assert.Equal(view.Converter.ResultText, view.ShownResult);
        Assert.Equal(typed + "=" + greek + "=" + drawn, view.ShownResult);
    }

    [AvaloniaFact]
    public void DigitsAndRomanLettersCanBeTypedAndTakenBack()
    {
        var world = new DateToolsWorld();
        var view = world.Open<NumeralsView>(MenuCommand.Numerals);

        // Leading zeros are dropped, so three typed digits give 7.
        world.Window.KeyTextInput("007");
        Assert.Equal("7=Ζ΄=VII", view.ShownResult);
        world.Click(view.RomanSwitch);
        world.Window.KeyTextInput("mmxxiv");
        Assert.Equal("MMXXIV=2024=͵ΒΚΔ΄", view.ShownResult);
        // Takes back one letter, not one value: MMXXIV without its V is MMXXI, or 2021.
        world.Key(Key.Back, PhysicalKey.Backspace);
        Assert.Equal("MMXXI=2021=͵ΒΚΑ΄", view.ShownResult);

        world.Escape();
        Assert.Empty(world.Panels);
    }
}
