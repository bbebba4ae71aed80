using Orvane.Platform.Controls;

namespace Orvane.Framework.Core.CanvasScaler;

/// <summary>Shrinks and lifts the items of a list, to clear a band at the bottom of the screen.</summary>
public abstract class ScrollItemsScaler : Component
{
    private float m_Height;

    /// <summary>The height of the band, in pixels.</summary>
    public float _ShiftYBottom { get; set; }

    public SceneObject[] _ScrollItems { get; set; } = [];

    /// <summary>The scale that the items were given last.</summary>
    public float _ScaleFactor { get; private set; }

    /// <summary>Does nothing unless its object is a canvas.</summary>
    public void Refresh()
    {
        if (GetComponent<Canvas>() == null || m_Height == 0)
            return;

        _ScaleFactor = (m_Height - _ShiftYBottom) / m_Height;
        var lift = LiftFactor(m_Height) * _ShiftYBottom / 2;
        foreach (var item in _ScrollItems.Select(item => item.Transform))
        {
            item.LocalPosition = item.LocalPosition with { X = 0, Y = lift };
            item.LocalScale = item.LocalScale with { X = _ScaleFactor, Y = _ScaleFactor };
        }
    }

    protected override void Wake() => m_Height = Display.Height;

    private protected abstract float LiftFactor(float screenHeight);
}

/// <summary>On a tall screen the lift shrinks with the items.</summary>
public sealed class CanvasScalerAdvanced : ScrollItemsScaler
{
    private const float TALL = 800;

    private protected override float LiftFactor(float screenHeight) => screenHeight > TALL ? _ScaleFactor : 1;
}

/// <summary>For a layout that is 480 units high, however many pixels that is.</summary>
public sealed class CanvasScalerShiftY : ScrollItemsScaler
{
    private const float LAYOUT_HEIGHT = 480;

    private protected override float LiftFactor(float screenHeight) => MathF.Min(1, LAYOUT_HEIGHT / screenHeight);
}
