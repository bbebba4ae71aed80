using Orvane.Platform.Controls;

namespace Orvane.Framework.Core.CanvasScaler;

/// <summary>
/// Stretches a canvas of a reference size over the screen, between two limits of the aspect ratio, and sets its camera
/// to one scene unit for each pixel. It fits once, when it starts.
/// </summary>
public sealed class CanvasScalerCustom : Component
{
    private const float SAFE_AREA_BAR_GROWTH = 2.5f;

    private readonly BorderBars m_Bars = new();

    static CanvasScalerCustom() => RunState.OnReset(() => (Instance, _CanvasScale) = (null, null));

    /// <summary>The one that woke last.</summary>
    public static CanvasScalerCustom? Instance { get; private set; }

    /// <summary>The scale of the last fitting, if there was one.</summary>
    public static Vector3? _CanvasScale { get; private set; }

    public Canvas? _Canvas { get; set; }

    public Camera? _Camera { get; set; }

    public CanvasScalerSettings Settings { get; set; } = new();

    public bool AndroidScreenSafeArea { get; set; }

    /// <summary>Makes the side bars larger than their margins.</summary>
    public bool iOSUseScreenSafeArea { get; set; } = true;

    public bool UseScreenSafeArea => AndroidScreenSafeArea;

    /// <summary>A landscape screen is not shifted sideways to clear the edge of the safe area.</summary>
    public bool IsLandscape { get; set; }

    /// <summary>The size in pixels of what was fitted into.</summary>
    public Vector2 ScreenSize { get; private set; }

    public Vector2 Scale { get; private set; } = Vector2.One;

    /// <summary>The pixels that the scaled canvas leaves on each side.</summary>
    public Vector2 DefaultOffset { get; private set; }

    /// <summary>The canvas's distance from the middle of the screen, in pixels.</summary>
    public Vector2 Shift { get; private set; }

    /// <summary>How far a canvas with a margin has to move to clear a band at its lower and its upper end.</summary>
    public static float GetOffset(float defaultOffset, float shiftMin, float shiftMax) =>
        MathF.Max(0, shiftMin - defaultOffset) - MathF.Max(0, shiftMax - defaultOffset);

    public void Refresh()
    {
        var area = UseScreenSafeArea ? Display.SafeArea : new Rect(Vector2.Zero, Display.Size);
        ScreenSize = area.Size;
        if (UseScreenSafeArea)
            Settings.ShiftYBottom = area.Y;

        if (_Camera == null || _Canvas == null)
        {
            Log.Warning(_Camera == null ? "Camera object not setup" : "Canvas object not setup");
            return;
        }

        Fit(area);
        _Camera.OrthographicSize = area.Height / 2;
        _CanvasScale = _Canvas.Transform.LocalScale = new Vector3(Scale, Scale.Y);
        _Canvas.Transform.LocalPosition = new Vector3(Shift, Settings.DefaultZ);

        if (Settings.BlackBorder)
            RenderBorder();
        else
            m_Bars.RemoveAll();
    }

    public void RenderBorder()
    {
        var reference = Settings.ReferenceSize;
        var width = ScreenSize.X / Scale.X;
        var growth = iOSUseScreenSafeArea ? SAFE_AREA_BAR_GROWTH : 1;
        var side = new Vector3(DefaultOffset.X / Scale.X, reference.Y, 1) * growth;

        Place("~Top", Vector2.UnitY, new Vector3(width, (DefaultOffset.Y - Shift.Y) / Scale.Y, 1));
        Place("~Bottom", -Vector2.UnitY, new Vector3(width, (DefaultOffset.Y + Shift.Y) / Scale.Y, 1));
        Place("~Left", -Vector2.UnitX, side);
        Place("~Right", Vector2.UnitX, side);

        void Place(string name, Vector2 outward, Vector3 size)
        {
            var position = new Vector3(outward * (reference + size.AsVector2()) / 2, Settings.DefaultZ);
            if (size.AsVector2() * outward == Vector2.Zero)
                m_Bars.Remove(name);
            else
                m_Bars.Show(name, Transform, position, size);
        }
    }

    protected override void Wake() => Instance = this;

    protected override void Start() => Refresh();

    protected override void OnDestroy() => m_Bars.RemoveAll();

    private void Fit(Rect area)
    {
        var reference = Settings.ReferenceSize;
        var usableHeight = area.Height - Settings.ShiftYBottom - Settings.ShiftYTop;
        var scale = new Vector2(area.Width - area.X, usableHeight) / reference;

        var aspect = area.Width / usableHeight;
        if (aspect > Settings.MaximumAspectRatio)
            scale.X *= Settings.MaximumAspectRatio / aspect;
        else if (aspect < Settings.MinimumAspectRatio)
            scale.Y = reference.X / reference.Y / Settings.MinimumAspectRatio * scale.X;

        Scale = scale;
        DefaultOffset = (area.Size - scale * reference) / 2;
        Shift = new Vector2(
            UseScreenSafeArea && !IsLandscape ? GetOffset(DefaultOffset.X, area.X, 0) : 0,
            GetOffset(DefaultOffset.Y, Settings.ShiftYBottom, Settings.ShiftYTop));
    }
}
