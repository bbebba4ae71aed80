/*
 * Checks a bottom-right placement and later resizing against hand-worked numbers.
 */
using Orvane.Framework.Scrolling.InfinityScrollView.Script;

namespace Orvane.Framework.Tests;

public sealed class RectTransformExtensionsTests
{
    [Fact]
    public void ARowIsPlacedByACornerAndGrowsAroundItsPivot()
    {
        var row = new RectTransform { Pivot = new(0.25f, 1), SizeDelta = new(40, 10), LocalPosition = new(0, 0, 3) };

        row.SetRightBottomPosition(new Vector2(100, 50));
        // X is 100 - 0.75 * 40 = 70, y is 50 + 1 * 10 = 60, and z stays.
        Assert.Equal(new Vector3(70, 60, 3), row.LocalPosition);

        row.SetWidth(80);
        row.SetHeight(30);
        Assert.Equal((new Vector2(50, 30), new Vector2(130, 60)), (row.OffsetMin, row.OffsetMax));
    }
}
