/*
 * Checks the rectangles that rows, columns, grids and panels end up with on a 1080 by 1920 layout,
 * where y counts up from the bottom. Tests build a tree, pass it to Show and measure; after a
 * change they call Run.Step first, so that the layout is done again.
 */
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Platform.Tests;

public sealed class LayoutTests : InterfaceTest
{
    [Fact]
    public void FlexibleChildrenShareWhatTheOthersLeaveAndCloseUpWhenOneGoes()
    {
        var (icon, single, twice) = (Ui.Stack().Size(100, 40), Ui.Stack().Grow(), Ui.Stack().Grow(2));
        // Inside the padding lie 1040 units; less the icon's 100 and two gaps of 20, 900 remain,
        // split 1:2 into 300 and 600.
        Show(Ui.Column(Ui.Spacer(), Ui.Row(icon, single, twice).Spaced(20).Padded(20).Height(140)));
        AssertBounds(new Rect(20, 50, 100, 40), icon);
        AssertBounds(new Rect(140, 20, 300, 100), single);
        AssertBounds(new Rect(460, 20, 600, 100), twice);

        // A hidden child gives up its gap too: 1040 - 100 - 20 = 920.
        single.SceneObject.SetActive(false);
        Run.Step();
        AssertBounds(new Rect(140, 20, 920, 100), twice);
    }

    [Fact]
    public void AGridRowIsAsHighAsItsTallestCell()
    {
        var last = Ui.Stack().Height(50);
        var grid = Ui.Grid(2, Ui.Stack().Height(100), Ui.Stack().Height(300), last).Spaced(80);
        Show(Ui.Column(grid));

        // Columns are (1080 - 80) / 2 = 500 wide. The last cell ends 300 + 80 + 50 = 430 below the
        // top, at 1920 - 430 = 1490.
        AssertBounds(new Rect(0, 1490, 500, 50), last);
        Assert.Equal(430, grid.RectTransform.Size.Y);
    }

    [Fact]
    public void ADialogGrowsAroundItsTextInTheFrameInWhichThatChanges()
    {
        var text = Ui.Value("Short");
        var panel = Ui.Panel(Ui.Row(Ui.Icon(Icons.Flag), text)).Width(600).At(Anchor.Center);
        Show(Ui.Stack(panel));
        var height = panel.RectTransform.Size.Y;

        text.Text = "A much longer text than before, which takes several lines";
        Run.Step();

        Assert.InRange(panel.RectTransform.Size.Y - height, 2 * text.FontSize, 4 * text.FontSize);
        Assert.False(text.IsCutOff);
        Assert.Equal(960, ScreenReader.CenterOf(panel.RectTransform).Y, 0.1f);
    }

    private static void AssertBounds(Rect expected, Component part)
    {
        var bounds = Placement.Of(part.Transform).BoundsOf(part.RectTransform.Rect);
        Assert.Equal(expected, new Rect(Vector2.Round(bounds.Min), Vector2.Round(bounds.Size)));
    }
}
