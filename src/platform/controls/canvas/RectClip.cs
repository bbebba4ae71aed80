namespace Orvane.Platform.Controls;

/// <summary>Hides, from the eye and from pointers, whatever of its object's tree lies outside its rectangle.</summary>
public sealed class RectClip : Component
{
    /// <summary>How far beyond the rectangle's sides things still show.</summary>
    public Vector2 Outset { get; init; }

    internal Rect Rect => Rect.Between(RectTransform.Rect.Min - Outset, RectTransform.Rect.Max + Outset);
}
