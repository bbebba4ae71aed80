using Orvane.Framework.Visuals.DynamicMaterial;

namespace Orvane.Framework.Visuals;

/// <summary>Fills the outline of its picture with rising flames.</summary>
public sealed class FireSpriteSheet : Component
{
    private const float HURRIED_SPEED = 1.25f;

    private RendererWrapper m_Renderer = null!;
    private Material? m_OwnMaterial;
    private Material? m_Shown;

    /// <summary>A material to use in place of its own. It is switched to the flame's shader.</summary>
    public Material? ForceMaterial { get; set; }

    /// <summary>Whether it writes its values to the material. Enabling it with its own turns this on.</summary>
    public bool ActiveChange { get; set; } = true;

    public string ShaderName { get; set; } = "ov/anim/FireSheet";

    public float _Alpha { get; set; } = 1;

    /// <summary>Frames in one pass of the sheet.</summary>
    public float _Value1 { get; set; } = 64;

    /// <summary>The height of the flames.</summary>
    public float _Value2 { get; set; } = 1;

    /// <summary>The brightness of the flames.</summary>
    public float _Value3 { get; set; } = 1;

    /// <summary>How much of the picture shows behind them.</summary>
    public float _Value4 { get; set; }

    protected override void OnEnable()
    {
        m_Renderer = new RendererWrapper(SceneObject);
        m_Shown = null;
        ActiveChange |= ForceMaterial == null;
        Update();
    }

    protected override void Update()
    {
        var material = ForceMaterial ?? (m_OwnMaterial ??= new Material(ShaderName));
        if (material != m_Shown)
            Show(material);
        if (!ActiveChange)
            return;

        material.Set("_Alpha", 1 - _Alpha);
        material.Set("_Value1", _Value1);
        material.Set("_Value2", _Value2);
        material.Set("_Value3", _Value3);
        material.Set("_Value4", _Value4);
        material.Set("_TimeS", Time.Scale > 1 ? HURRIED_SPEED : 1);
        material.Set("_TexcoordAtlas", m_Renderer.GetTextureCoords());
    }

    protected override void OnDisable()
    {
        if (SceneObject.ActiveInHierarchy)
            m_Renderer.SetMaterial(SharedMaterial.Instance.MATERIAL_DEFAULT_SPRITE);
    }

    private void Show(Material material)
    {
        m_Shown = material;
        material.Shader = Shader.Named(ShaderName);
        material.Set("_MainTex2", EffectTextures.Load("FireSheet"));
        m_Renderer.SetMaterial(material);
    }
}
