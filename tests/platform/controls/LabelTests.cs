/*
 * Shows labels and checks them by the pixels they leave, the texts the run reports and their
 * preferred widths. Ink picks the lit pixels out of a capture, and as a pixel matches an interface
 * unit, their places can be compared directly with the size given to a label.
 */
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Platform.Tests;

public sealed class LabelTests : InterfaceTest
{
    /// <summary>
    /// Community is one word with nowhere to wrap, so at a width of 120 even a height of 500 does
    /// not save it. A rectangle of no size counts as cut off and shows no ink.
    /// </summary>
    [Theory]
    [InlineData("Community", 240, 50, false)]
    [InlineData("Community", 170, 50, false)]
    [InlineData("Community", 120, 50, true)]
    [InlineData("Community", 120, 500, true)]
    [InlineData("Keep the screen awake", 240, 110, false)]
    [InlineData("Keep the screen awake", 240, 40, true)]
    [InlineData("Anything", 0, 0, true)]
    public void TextWrapsAndShrinksBeforeItIsCutOffAndNeverLeavesItsRectangle(
        string text, int width, int height, bool cutOff)
    {
        Show(Ui.Value(text).Placed(Anchor.TopLeft, Vector2.Zero, new Vector2(width, height)));

        Assert.Equal(cutOff ? [text] : [], Run.CutOffTexts());
        var ink = Ink().ToList();
        Assert.Equal(width > 0, ink.Count > 0);
        Assert.DoesNotContain(ink, dot => dot.X > width || dot.Y > height);
    }

    /// <summary>
    /// A tag with a bad colour or without its closing bracket stays in the text as it was written.
    /// </summary>
    [Theory]
    [InlineData("a <color=#ff0000>red</color> word", true, "a red word", true)]
    [InlineData("a <color=#ff0000>red</color> word", false, "a <color=#ff0000>red</color> word", false)]
    [InlineData("<color=oops>1 < 2</color> <color=#f00", true, "<color=oops>1 < 2</color> <color=#f00", false)]
    [InlineData("漢😀", true, "漢😀", false)]
    public void OnlyWellFormedTagsColourText(string text, bool richText, string read, bool hasRed)
    {
        Show(Ui.Node(new Label { Text = text, RichText = richText }));

        Assert.Equal([read], Run.VisibleTexts());
        Assert.NotEmpty(Ink());
        // Light and red text both pass Ink's test for strong red, and the lack of green is what
        // marks a dot as red.
        Assert.Equal(hasRed, Ink().Any(dot => dot.IsRed));
    }

    [Theory]
    [InlineData("To", true)]
    [InlineData("AV", true)]
    [InlineData("HH", false)]
    public void PairsAreKerned(string pair, bool movesCloser)
    {
        // A single letter has no neighbour to move towards, so the widths added up are those of
        // the pair without kerning.
        var apart = pair.Sum(letter => new Label { Text = $"{letter}" }.PreferredWidth);
        var saved = apart - new Label { Text = pair }.PreferredWidth;

        Assert.InRange(saved, movesCloser ? 1 : 0, movesCloser ? 6 : 0);
    }

    [Fact]
    public void ATermFollowsTheLanguageEvenWhileItIsHidden()
    {
        var terms = Directory.CreateDirectory(Path.Combine(Run.Host.DataFolder, "terms")).FullName;
        File.WriteAllText(Path.Combine(terms, "a.json"), """{"left": {"en": "{0} left", "de": "Noch {0}"}}""");
        ResourceStore.Root = Run.Host.DataFolder;
        var (shown, hidden) = (Ui.Text("left"), Ui.Text("left").Hidden());
        shown.SetValues(3);
        hidden.SetValues(4);
        Show(shown, hidden);

        // The language changes while the second label is inactive, after its value was set, so it
        // has to show both once it is activated. Entry 1 must be German for the expected texts.
        Localization.CurrentLanguage = Localization.Languages[1];
        hidden.SceneObject.SetActive(true);

        Assert.Equal(["Noch 3", "Noch 4"], Run.VisibleTexts());
    }

    /// <summary>The bright pixels, counted from the upper left corner.</summary>
    private IEnumerable<(int X, int Y, bool IsRed)> Ink() => Run.Capture().Pixels.Index()
        .Where(pixel => pixel.Item.Red > 128)
        .Select(pixel => (pixel.Index % Display.Width, pixel.Index / Display.Width, pixel.Item.Green < 64));
}
