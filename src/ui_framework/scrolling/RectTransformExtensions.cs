/*
 * Reads and sets the scale, size and position of a rectangle. The position setters all go through
 * Place and differ only in which point of the rectangle lands on the given position. Place works
 * from the current pivot and size, so both have to be set before the position; a later change of
 * either can move the chosen corner away from it.
 */
namespace Orvane.Framework.Scrolling.InfinityScrollView.Script;

/// <summary>Sizes and places the rows of a list, whatever their anchors and pivots are.</summary>
public static class RectTransformExtensions
{
    public static void SetDefaultScale(this RectTransform rect) => rect.LocalScale = Vector3.One;

    public static void SetPivotAndAnchors(this RectTransform rect, Vector2 point) =>
        rect.Pivot = rect.AnchorMin = rect.AnchorMax = point;

    public static Vector2 GetSize(this RectTransform rect) => rect.Size;

    public static float GetWidth(this RectTransform rect) => rect.Size.X;

    public static float GetHeight(this RectTransform rect) => rect.Size.Y;

    /// <summary>Resizes it around its pivot.</summary>
    public static void SetSizeDelta(this RectTransform rect, Vector2 size) => rect.Size = size;

    public static void SetWidth(this RectTransform rect, float width) => rect.Size = rect.Size with { X = width };

    public static void SetHeight(this RectTransform rect, float height) => rect.Size = rect.Size with { Y = height };

    /// <summary>
    /// The pivot is itself the chosen point, so the offset is zero and the size does not matter.
    /// </summary>
    public static void SetLocalPosition(this RectTransform rect, Vector2 position) => rect.Place(rect.Pivot, position);

    public static void SetLeftBottomPosition(this RectTransform rect, Vector2 position) =>
        rect.Place(Vector2.Zero, position);

    /// <summary>
    /// UnitY is (0, 1), the top left with y pointing up. With pivot (0.5, 0.5), size (100, 40) and
    /// position (10, 0), the offset is (50, -20) and the local position becomes (60, -20).
    /// </summary>
    public static void SetLeftTopPosition(this RectTransform rect, Vector2 position) =>
        rect.Place(Vector2.UnitY, position);

    public static void SetRightBottomPosition(this RectTransform rect, Vector2 position) =>
        rect.Place(Vector2.UnitX, position);

    public static void SetRightTopPosition(this RectTransform rect, Vector2 position) =>
        rect.Place(Vector2.One, position);

    /// <param name="point">The point of the rectangle that lands on the position, in fractions of its size.</param>
    private static void Place(this RectTransform rect, Vector2 point, Vector2 position) =>
        rect.LocalPosition = new Vector3(position + (rect.Pivot - point) * rect.Size, rect.LocalPosition.Z);
}
