namespace Orvane.Framework.Visuals.Particles;

/// <summary>Gives its object's particles a texture, in a material shared with all that are set up alike.</summary>
public sealed class ParticleSystemAdvanced : Component
{
    private static readonly Dictionary<(Texture, bool Colorize, bool Add), Material> s_Materials = [];

    private ParticleSystem? m_ParticleSystem;

    static ParticleSystemAdvanced() => RunState.OnReset(s_Materials.Clear);

    /// <summary>Whether the object is destroyed when its particles have played out.</summary>
    public bool _AutoDestroy { get; set; } = true;

    public bool _BlendModeAdd { get; set; }

    /// <summary>Whether the particles' colours tint the texture. Additive ones always do.</summary>
    public bool _Colorize { get; set; } = true;

    public Texture? _Texture { get; set; }

    public void Init()
    {
        m_ParticleSystem = GetComponent<ParticleSystem>();
        Refresh();
    }

    public void Refresh()
    {
        if (_Texture == null)
            return;

        var key = (_Texture, _Colorize, _BlendModeAdd);
        if (!s_Materials.TryGetValue(key, out var material))
            material = s_Materials[key] = CreateMaterial();
        m_ParticleSystem?.Material = material;
    }

    protected override void OnEnable() => Init();

    protected override void Update()
    {
        if (_AutoDestroy && m_ParticleSystem is { IsAlive: false })
            SceneObject.Destroy();
    }

    protected override void OnDisable() => m_ParticleSystem?.Material = null;

    private Material CreateMaterial()
    {
        var material = new Material((_Colorize, _BlendModeAdd) switch
        {
            (_, true) => "DynamicMaterial/Tint/Additive",
            (true, _) => "DynamicMaterial/Tint/Alpha",
            _ => "DynamicMaterial/Default/Alpha",
        });

        material.Set(Material.MAIN_TEXTURE, _Texture);
        return material;
    }
}
