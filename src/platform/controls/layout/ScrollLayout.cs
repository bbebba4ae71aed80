namespace Orvane.Platform.Controls;

/// <summary>Gives a scroll view's content the width of the view and all the height that it wants.</summary>
public sealed class ScrollLayout(ScrollView view) : LayoutGroup
{
    protected override float MeasureHeight(float width) => new LayoutChild(view.Content).HeightIn(width);

    protected override void Arrange(float width, float height)
    {
        var content = view.Content;
        content.AnchorMin = content.AnchorMax = content.Pivot = Anchor.TopLeft;
        content.SizeDelta = new Vector2(width, MeasureHeight(width));
        content.AnchoredPosition = new Vector2(Padding.Left, 0);
        view.MoveTo(view.Offset);
    }
}
