using Orvane.Framework.Core.Helpers;

namespace Orvane.Framework.Core.CanvasScaler;

/// <summary>Scales an object outside the fitted canvas as the canvas was scaled, once.</summary>
public sealed class ScaleCustomByCanvas : Component
{
    protected override void Start() => Transform.LocalScale *= ScreenSizeHelper.GetCanvasScale();
}
