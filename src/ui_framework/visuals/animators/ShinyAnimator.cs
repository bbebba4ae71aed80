namespace Orvane.Framework.Visuals.DynamicMaterial;

/// <summary>Sweeps a band of light across its object, once in each loop.</summary>
public sealed class ShinyAnimator : MaterialAnimatorBase
{
    private readonly ShinyWrapper m_ShinyWrapper = new();
    private RendererKey? m_SetUpFor;

    /// <summary>The way that the light travels.</summary>
    public enum ShinyType
    {
        CLASSIC,
        LEFT,
        TOP,
        CENTER,
        CUSTOM,
    }

    public ShinyType _ShinyType { get; set; }

    /// <summary>Its grey says when the light reaches each point. One's own makes the type custom.</summary>
    public Texture? ShinyTexture { get; set; }

    public Texture? CustomTexture { get; set; }

    /// <summary>From and to. By default the band is just out of sight at both ends.</summary>
    public Vector2 ShinyMove { get; set; } = new(1.18f, 0);

    public Gradient ShinyColor { get; set; } = new();

    public ShinySettings Settings { get; } = new();

    protected override void OnEnable()
    {
        ChooseTexture();
        m_SetUpFor = null;
        base.OnEnable();
    }

    protected override void UpdateProgress(float progressValue, bool turnOff)
    {
        Target.SetShiny(!turnOff);

        // Without the shine the material may be a preset, which is not ours to write to.
        if (turnOff || !Target.IsRunning)
            return;

        var (renderer, material) = (Target.GetRendererWrapper(), Target.GetMaterial());
        var key = renderer.GetHasCodeWraper() with { Material = material };
        if (key != m_SetUpFor)
        {
            m_SetUpFor = key;
            ChooseTexture();
            m_ShinyWrapper.SetSettings(material, Settings, renderer.GetTextureCoords());
            m_ShinyWrapper.SetTexture(ShinyTexture);
        }

        m_ShinyWrapper.SetColorShiny(ShinyColor.Evaluate(progressValue));
        m_ShinyWrapper.SetDistortion(Between(ShinyMove, progressValue));
    }

    private void ChooseTexture()
    {
        var isOwn = !ShinyShared.Instance.IsInDatabase(ShinyTexture);
        if (isOwn && ShinyTexture != null && (_ShinyType == ShinyType.CUSTOM || ShinyTexture != CustomTexture))
            (_ShinyType, CustomTexture) = (ShinyType.CUSTOM, ShinyTexture);

        ShinyTexture = _ShinyType == ShinyType.CUSTOM ? CustomTexture : ShinyShared.Instance.GetTexture(_ShinyType);
    }
}
