namespace Orvane.Framework.Core.Extensions;

public enum AnchorPresets
{
    TopLeft,
    TopCenter,
    TopRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    BottomLeft,
    BottonCenter,
    BottomRight,
    BottomStretch,
    VertStretchLeft,
    VertStretchRight,
    VertStretchCenter,
    HorStretchTop,
    HorStretchMiddle,
    HorStretchBottom,
    StretchAll,
}

public static class RectTransformExtensions
{
    /// <summary>Anchors the rectangle, and puts its corners on the anchors, moved by the offset.</summary>
    public static void SetAnchor(this RectTransform source, AnchorPresets preset, int offsetX = 0, int offsetY = 0)
    {
        var offset = new Vector2(offsetX, offsetY);
        source.SetOffsets(offset, offset);

        var (minX, minY, maxX, maxY) = AnchorsOf(preset);
        source.AnchorMin = new Vector2(minX, minY);
        source.AnchorMax = new Vector2(maxX, maxY);
    }

    /// <summary>Moves the rectangle under a parent and makes it cover that exactly.</summary>
    public static void SetAndStretchToParentSize(this RectTransform source, Transform parent)
    {
        source.Pivot = new Vector2(0.5f);
        source.LocalScale = Vector3.One;
        source.LocalEulerAngles = Vector3.Zero;
        source.LocalPosition = Vector3.Zero;
        source.Stretch();
        source.SetParent(parent);
    }

    private static (float MinX, float MinY, float MaxX, float MaxY) AnchorsOf(AnchorPresets preset) => preset switch
    {
        AnchorPresets.TopLeft => (0, 1, 0, 1),
        AnchorPresets.TopCenter => (0.5f, 1, 0.5f, 1),
        AnchorPresets.TopRight => (1, 1, 1, 1),
        AnchorPresets.MiddleLeft => (0, 0.5f, 0, 0.5f),
        AnchorPresets.MiddleCenter => (0.5f, 0.5f, 0.5f, 0.5f),
        AnchorPresets.MiddleRight => (1, 0.5f, 1, 0.5f),
        AnchorPresets.BottomLeft => (0, 0, 0, 0),
        AnchorPresets.BottonCenter => (0.5f, 0, 0.5f, 0),
        AnchorPresets.BottomRight => (1, 0, 1, 0),
        AnchorPresets.VertStretchLeft => (0, 0, 0, 1),
        AnchorPresets.VertStretchRight => (1, 0, 1, 1),
        AnchorPresets.VertStretchCenter => (0.5f, 0, 0.5f, 1),
        AnchorPresets.HorStretchTop => (0, 1, 1, 1),
        AnchorPresets.HorStretchMiddle => (0, 0.5f, 1, 0.5f),
        AnchorPresets.HorStretchBottom or AnchorPresets.BottomStretch => (0, 0, 1, 0),
        AnchorPresets.StretchAll => (0, 0, 1, 1),
        _ => throw new ArgumentOutOfRangeException(nameof(preset)),
    };
}
