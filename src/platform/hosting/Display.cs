namespace Orvane.Platform;

/// <summary>
/// The surface, and the portrait frame that is scaled evenly into its middle. Screen positions are in pixels from the
/// lower left corner of the surface.
/// </summary>
public static class Display
{
    /// <summary>The size of the frame in interface units.</summary>
    public static readonly Vector2 LayoutSize = new(1080, 1920);

    public const float UNITS_PER_SCENE_UNIT = 40;

    public static int Width => Math.Max(1, Application.Host.SurfaceSize.Width);

    public static int Height => Math.Max(1, Application.Host.SurfaceSize.Height);

    public static Vector2 Size => new(Width, Height);

    public static float Dpi => Application.Host.Dpi;

    /// <summary>A window has no notch: all of it is safe.</summary>
    public static Rect SafeArea => new(Vector2.Zero, Size);

    /// <summary>Pixels to one interface unit.</summary>
    public static float Scale => MathF.Min(Width / LayoutSize.X, Height / LayoutSize.Y);

    /// <summary>Where the frame lies on the surface, in pixels.</summary>
    public static Rect Viewport => new((Size - LayoutSize * Scale) / 2, LayoutSize * Scale);
}
