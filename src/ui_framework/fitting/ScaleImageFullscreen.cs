using Orvane.Platform.Controls;

namespace Orvane.Framework.Core.CanvasScaler;

/// <summary>Stretches its object's image, which lies in the fitted canvas, over the whole screen.</summary>
public sealed class ScaleImageFullscreen : Component
{
    /// <summary>Whether it keeps out of the bands at the top and the bottom.</summary>
    public bool EnabledCanvasShift { get; set; }

    public bool AutoUpdate { get; set; } = true;

    public void Refresh()
    {
        if (GetComponent<Image>() is not { } image || CanvasScalerCustom.Instance is not { } fitter)
            return;

        var (bottom, top) = EnabledCanvasShift ? (fitter.Settings.ShiftYBottom, fitter.Settings.ShiftYTop) : (0, 0);
        if (image.Sprite is { } sprite)
        {
            image.SetNativeSize();
            var covered = new Vector2(Display.Width, Display.Height - bottom - top);
            Transform.LocalScale = new Vector3(covered / sprite.Size / fitter.Scale, 1);
        }
        else
        {
            RectTransform.Size = Display.Size / fitter.Scale;
            Transform.LocalScale = Vector3.One;
        }

        Transform.LocalPosition = new Vector3(0, ((bottom - top) / 2 - fitter.Shift.Y) / fitter.Scale.Y, 0);
    }

    protected override void Wake() => Refresh();

    protected override void Update()
    {
        if (AutoUpdate)
            Refresh();
    }
}
