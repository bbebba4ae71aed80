/*
 * Splits the width into equal cells and stacks rows of them. Measuring and arranging both step
 * through the children by the column count and take their sizes from CellWidth and RowHeight, so
 * the measured height agrees with the arranged rows. Arrange does not use the height it is given.
 */
namespace Orvane.Platform.Controls;

/// <summary>Fills equal columns row by row. A row is as high as its tallest child.</summary>
public sealed class GridLayout(int columns) : LayoutGroup
{
    protected override float MeasureWidth() => base.MeasureWidth() * columns + GapsBetween(columns);

    protected override float MeasureHeight(float width)
    {
        var height = 0f;
        for (var first = 0; first < Children.Count; first += columns)
            height += RowHeight(first, CellWidth(width)) + (first > 0 ? Spacing : 0);
        return height;
    }

    protected override void Arrange(float width, float height)
    {
        var cellWidth = CellWidth(width);
        var top = Padding.Top;
        for (var first = 0; first < Children.Count; first += columns)
        {
            var rowHeight = RowHeight(first, cellWidth);
            for (var column = 0; column < columns && first + column < Children.Count; column++)
            {
                var left = Padding.Left + column * (cellWidth + Spacing);
                Children[first + column].Place(left, top, cellWidth, rowHeight);
            }

            top += rowHeight + Spacing;
        }
    }

    /// <summary>
    /// The gaps come off before the split: a width of 320 with three columns and a spacing of 10
    /// gives (320 - 20) / 3 = 100.
    /// </summary>
    private float CellWidth(float width) => MathF.Max(0, width - GapsBetween(columns)) / columns;

    private float RowHeight(int first, float cellWidth)
    {
        var tallest = 0f;
        for (var i = first; i < Math.Min(first + columns, Children.Count); i++)
            tallest = MathF.Max(tallest, Children[i].HeightIn(cellWidth));
        return tallest;
    }
}
