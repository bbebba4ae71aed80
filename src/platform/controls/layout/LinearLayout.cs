/*
 * Lays children out along one axis. A column adds up heights in a known width; a row must first
 * split its width with Divide, because a child's height depends on the width of its cell.
 * Measuring a row's height and arranging it use the same division, so the two agree. Justify
 * matters only where no child is flexible, since flexible ones take up the spare room.
 */
namespace Orvane.Platform.Controls;

/// <summary>A row or a column. Children get their preferred size, and the flexible ones share what is left.</summary>
public abstract class LinearLayout : LayoutGroup
{
    /// <summary>
    /// Where the children sit when they leave room over: 0 at the start, 0.5 in the middle, 1 at the end.
    /// </summary>
    public float Justify { get; set => Change(ref field, value); }
}

public sealed class ColumnLayout : LinearLayout
{
    protected override float MeasureHeight(float width)
    {
        var height = GapsBetween(Children.Count);
        foreach (var child in Children)
            height += child.HeightIn(width);
        return height;
    }

    protected override void Arrange(float width, float height)
    {
        var (spare, shares) = (height - GapsBetween(Children.Count), 0f);
        foreach (var child in Children)
        {
            shares += child.FlexibleHeight;
            spare -= child.FlexibleHeight > 0 ? 0 : child.HeightIn(width);
        }

        // The spare room can be negative, as columns do not squeeze their children: 120 of content
        // in 100 with a Justify of 0.5 starts 10 above the padding's edge.
        var top = Padding.Top + (shares > 0 ? 0 : spare * Justify);
        foreach (var child in Children)
        {
            // A spare height of 90 with shares of 1 and 2 gives cells of 30 and 60.
            var cell = child.FlexibleHeight > 0
                ? MathF.Max(0, spare) * child.FlexibleHeight / shares
                : child.HeightIn(width);

            child.Place(Padding.Left, top, width, cell);
            top += cell + Spacing;
        }
    }
}

/// <summary>When the children do not fit, those without a fixed width give way in proportion.</summary>
public sealed class RowLayout : LinearLayout
{
    protected override float MeasureWidth()
    {
        var (width, shares, widthPerShare) = (GapsBetween(Children.Count), 0f, 0f);
        foreach (var child in Children)
        {
            shares += child.FlexibleWidth;
            // The neediest child sets the width of a share, so that each flexible one gets at
            // least what it prefers: 50 at share 1 and 60 at share 2 need 50 and 30 a share, so 50
            // is taken and the two ask for 150.
            if (child.FlexibleWidth > 0)
                widthPerShare = MathF.Max(widthPerShare, child.PreferredWidth / child.FlexibleWidth);
            else
                width += child.PreferredWidth;
        }

        return width + shares * widthPerShare;
    }

    protected override float MeasureHeight(float width)
    {
        var division = Divide(width);
        var tallest = 0f;
        foreach (var child in Children)
            tallest = MathF.Max(tallest, child.HeightIn(division.WidthOf(child)));
        return tallest;
    }

    protected override void Arrange(float width, float height)
    {
        var division = Divide(width);
        var left = Padding.Left + division.Unused * Justify;
        foreach (var child in Children)
        {
            var cell = division.WidthOf(child);
            child.Place(left, Padding.Top, cell, height);
            left += cell + Spacing;
        }
    }

    private Division Divide(float width)
    {
        var (room, wanted, shares) = (width - GapsBetween(Children.Count), 0f, 0f);
        foreach (var child in Children)
        {
            if (child.FlexibleWidth > 0)
                shares += child.FlexibleWidth;
            else if (child.Element?.Width is { } fixedWidth)
                room -= fixedWidth;
            else
                wanted += child.PreferredWidth;
        }

        var spare = MathF.Max(0, room - wanted);
        // Fixed widths have already left the room, so only the others shrink: a room of 150 for a
        // wanted 200 gives 0.75. A negative room clamps to 0.
        var squeeze = wanted > 0 ? Math.Clamp(room / wanted, 0, 1) : 1;
        return shares > 0 ? new Division(squeeze, spare / shares, 0) : new Division(squeeze, 0, spare);
    }

    private readonly record struct Division(float Squeeze, float WidthPerShare, float Unused)
    {
        /// <summary>
        /// A flexible child's preferred width counts in MeasureWidth but not here, where its share
        /// alone decides.
        /// </summary>
        public float WidthOf(LayoutChild child) => child.FlexibleWidth > 0
            ? child.FlexibleWidth * WidthPerShare
            : child.Element?.Width ?? child.PreferredWidth * Squeeze;
    }
}
