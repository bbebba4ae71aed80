using Orvane.Framework.Core.Utilities;

namespace Orvane.Framework.Visuals.DynamicMaterial;

/// <summary>
/// Grades the colours of its object's renderer. Whatever is written to it shows from its next update on. Its
/// <see cref="Color"/> replaces the renderer's when it is first enabled; from then on each follows the other.
/// </summary>
public partial class DynamicMaterial : UpdateInEditorCore
{
    private readonly DynamicShaderCore m_DynamicShaderCore = new();
    private IRendererWrapper? m_RendererWrapper;
    private ColorChanges m_Offsets;
    private Color m_LastColor;
    private bool m_Shiny;

    /// <summary>Whether <see cref="BlendMode"/> applies, or <see cref="_BlendMode"/>.</summary>
    public bool FastBlendModes { get; set; } = true;

    public BlendModeFast.BlendMode BlendMode { get; set; } = BlendModeFast.BlendMode.Alpha;

    public BlendModeFast._BlendMode _BlendMode { get; set; } = BlendModeFast._BlendMode.Screen;

    public Color Color { get; set; } = Color.White;

    /// <summary>At -1 the picture is grey.</summary>
    public float Saturation { get; set; }

    /// <summary>In half turns of the colour wheel, from red towards green.</summary>
    public float Hue { get; set; }

    public float BrightnessAddictive { get; set; }

    public float BrightnessMultiply { get; set; }

    public float Contrast { get; set; }

    /// <summary>Whether the picture is only a mask, which the colour fills.</summary>
    public bool MaskEnabled { get; set; }

    private Grading Grading => new(
        BlendMode,
        FastBlendModes ? null : _BlendMode,
        Color,
        new ColorChanges(Saturation, Hue, Contrast, BrightnessAddictive, BrightnessMultiply) + m_Offsets,
        MaskEnabled,
        m_Shiny);

    /// <param name="offset">Whether the value is kept apart and added to the property, as animators want it.</param>
    public void SetSaturation(float saturation, bool offset)
    {
        if (offset)
            m_Offsets = m_Offsets with { Saturation = saturation };
        else
            Saturation = saturation;
    }

    public void SetHue(float hue, bool offset)
    {
        if (offset)
            m_Offsets = m_Offsets with { Hue = hue };
        else
            Hue = hue;
    }

    public void SetContrast(float contrast, bool offset)
    {
        if (offset)
            m_Offsets = m_Offsets with { Contrast = contrast };
        else
            Contrast = contrast;
    }

    public void SetBrightnessAddictive(float brightness, bool offset)
    {
        if (offset)
            m_Offsets = m_Offsets with { BrightnessAdd = brightness };
        else
            BrightnessAddictive = brightness;
    }

    public void SetBrightnessMultiply(float brightness, bool offset)
    {
        if (offset)
            m_Offsets = m_Offsets with { BrightnessMultiply = brightness };
        else
            BrightnessMultiply = brightness;
    }

    public void ClearOffsets() => m_Offsets = default;

    public void SetColor(Color color)
    {
        Color = color;
        if (IsRunning)
            ShowColor();
    }

    public void SetAlpha(float alpha) => SetColor(Color.WithAlpha(alpha));

    public void SetMaskGui(bool mask) => MaskEnabled = mask;

    /// <summary>The shine lasts no longer than the component stays enabled.</summary>
    public void SetShiny(bool shiny) => m_Shiny = shiny && IsRunning;

    public void SetBlendMode(BlendModeFast.BlendMode type) => (FastBlendModes, BlendMode) = (true, type);

    public void SetBlendMode(BlendModeFast._BlendMode type) => (FastBlendModes, _BlendMode) = (false, type);

    /// <summary>Ends any earlier tween of its colour.</summary>
    public Tween DoColor(Color color, float duration, float delay)
    {
        Tween.KillAll(this);
        var tween = Tween.To(() => Color, SetColor, color, duration);
        tween.Delay = delay;
        tween.Target = this;
        return tween;
    }

    public Tween DoAlpha(float alpha, float duration, float delay) => DoColor(Color.WithAlpha(alpha), duration, delay);

    /// <summary>The material for the values as they are now.</summary>
    public Material GetMaterial()
    {
        m_DynamicShaderCore.Redraw(Grading);
        return m_DynamicShaderCore.GetMaterial();
    }

    public IRendererWrapper GetRendererWrapper()
    {
        if (m_RendererWrapper == null)
        {
            m_RendererWrapper = CreateRendererWrapper();
            ShowColor();
        }

        return m_RendererWrapper;
    }

    protected virtual IRendererWrapper CreateRendererWrapper() => new RendererWrapper(SceneObject);

    protected override void OnEnable()
    {
        base.OnEnable();
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        // The bus still calls a client that was disabled earlier in the frame.
        if (!IsRunning)
            return;

        var renderer = GetRendererWrapper();
        if (renderer.IsRendererSupport() && renderer.GetColor() != m_LastColor)
            SetColor(renderer.GetColor());
        else if (Color != m_LastColor)
            ShowColor();

        var material = GetMaterial();
        if (renderer.GetMaterial() != material)
            renderer.SetMaterial(material);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        m_Shiny = false;
        m_RendererWrapper?.SetMaterialDefault();

        // A group has just given its renderers their own colours back, which is no new tint to follow.
        m_LastColor = m_RendererWrapper?.GetColor() ?? m_LastColor;
    }

    private void ShowColor()
    {
        m_LastColor = Color;
        GetRendererWrapper().SetColor(Color);
    }
}
