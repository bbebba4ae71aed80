namespace Orvane.Platform;

/// <summary>
/// A rectangle that hangs between two anchors, which are fractions of its parent's rectangle. Its local origin is its
/// pivot, a fraction of its own.
/// </summary>
public sealed class RectTransform : Transform
{
    private float m_Depth;

    public Vector2 AnchorMin { get; set; } = new(0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>The pivot's distance from the point between the anchors that has the same fractions.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>How much larger it is than the span of its anchors.</summary>
    public Vector2 SizeDelta { get; set; }

    public Vector2 Size
    {
        get => AnchorSpan + SizeDelta;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The rectangle in its own space.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-size * Pivot, size);
        }
    }

    /// <summary>The lower left corner's distance from its anchor. Setting it leaves the opposite corner.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner's distance from its anchor. Setting it leaves the opposite corner.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + AnchoredPosition, m_Depth);
        set
        {
            AnchoredPosition = value.AsVector2() - AnchorPoint;
            m_Depth = value.Z;
        }
    }

    private Rect ParentRect => Parent is RectTransform parent ? parent.Rect : default;

    private Vector2 AnchorSpan => AnchorMin == AnchorMax ? Vector2.Zero : ParentRect.Size * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint
    {
        get
        {
            var parent = ParentRect;
            return parent.Min + parent.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot);
        }
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    /// <summary>Makes it cover its parent exactly.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    /// <summary>Where a screen position lies in the rectangle's own space.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint, Camera camera) =>
        InverseTransformPoint(camera.ScreenToScene(screenPoint)).AsVector2();
}
