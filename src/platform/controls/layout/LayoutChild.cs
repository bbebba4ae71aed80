namespace Orvane.Platform.Controls;

/// <summary>A child of a layout group, with the components that say how large it wants to be.</summary>
public readonly struct LayoutChild(RectTransform transform)
{
    private readonly IMeasurable? m_Content = transform.SceneObject.GetComponent<IMeasurable>();

    public RectTransform Transform => transform;

    public LayoutElement? Element { get; } = transform.SceneObject.GetComponent<LayoutElement>();

    public float PreferredWidth => Element?.Width ?? m_Content?.PreferredWidth ?? 0;

    public float FlexibleWidth => Element is { Width: null } ? Element.FlexibleWidth : 0;

    public float FlexibleHeight => Element is { Height: null } ? Element.FlexibleHeight : 0;

    public float HeightIn(float cellWidth) => Element?.Height ?? m_Content?.PreferredHeight(WidthIn(cellWidth)) ?? 0;

    /// <summary>Puts it in a cell, which is measured from the group's upper left corner, downward.</summary>
    public void Place(float left, float top, float width, float height)
    {
        var fillsHeight = Element is null or { Height: null, Alignment: null };
        var size = new Vector2(WidthIn(width), fillsHeight ? height : HeightIn(width));
        var slack = new Vector2(width, height) - size;
        var corner = new Vector2(left, -top - height) + slack * (Element?.Alignment ?? Anchor.Center);

        transform.AnchorMin = transform.AnchorMax = Anchor.TopLeft;
        transform.SizeDelta = size;
        transform.AnchoredPosition = corner + size * transform.Pivot;
    }

    private float WidthIn(float cellWidth) =>
        Element?.Width ?? (Element?.Alignment == null ? cellWidth : MathF.Min(PreferredWidth, cellWidth));
}
