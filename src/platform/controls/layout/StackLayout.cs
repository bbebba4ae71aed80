namespace Orvane.Platform.Controls;

/// <summary>Lays its children over one another, each with the whole room for its cell.</summary>
public sealed class StackLayout : LayoutGroup
{
    protected override float MeasureHeight(float width)
    {
        var tallest = 0f;
        foreach (var child in Children)
            tallest = MathF.Max(tallest, child.HeightIn(width));
        return tallest;
    }

    protected override void Arrange(float width, float height)
    {
        foreach (var child in Children)
            child.Place(Padding.Left, Padding.Top, width, height);
    }
}
