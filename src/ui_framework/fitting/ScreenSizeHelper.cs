/*
 * Gives the last fitted canvas scale, or one before any fitting.
 */
using Orvane.Framework.Core.CanvasScaler;

namespace Orvane.Framework.Core.Helpers;

public static class ScreenSizeHelper
{
    public static Vector3 GetCanvasScale() => CanvasScalerCustom._CanvasScale ?? Vector3.One;
}
