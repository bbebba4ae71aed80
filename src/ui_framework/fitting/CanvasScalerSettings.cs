using Haldmere.Settings;

namespace Orvane.Framework.Core.CanvasScaler;

/// <summary>The limits suit a landscape layout. A portrait one needs a minimum aspect ratio below its own.</summary>
public sealed class CanvasScalerSettings : SettingsAsset
{
    public float RefrenceWidth { get; set; } = 540;

    public float RefrenceHeight { get; set; } = 960;

    /// <summary>Pixels kept free at the top of the screen.</summary>
    public float ShiftYTop { get; set; }

    /// <summary>Pixels kept free at the bottom. A fitter that keeps to the safe area overwrites it.</summary>
    public float ShiftYBottom { get; set; }

    public float DefaultZ { get; set; } = 90;

    public float MaximumAspectRatio { get; set; } = 2.3f;

    public float AndroidMinimumAspectRatio { get; set; } = 1.59f;

    /// <summary>Whether the margins around the canvas are covered by black bars.</summary>
    public bool BlackBorder { get; set; }

    public float MinimumAspectRatio => AndroidMinimumAspectRatio;

    internal Vector2 ReferenceSize => new(RefrenceWidth, RefrenceHeight);
}
