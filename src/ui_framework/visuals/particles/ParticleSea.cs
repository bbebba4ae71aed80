using Orvane.Framework.Core.Utilities;

namespace Orvane.Framework.Visuals.Particles;

/// <summary>Lays a particle system out as a square grid whose heights ripple on noise.</summary>
public sealed class ParticleSea : UpdateInEditorCore
{
    private const float DRIFT_PER_FRAME = 0.01f;

    private float m_Drift = DRIFT_PER_FRAME;

    public ParticleSystem? _ParticleSystem { get; set; }

    /// <summary>Particles along each side.</summary>
    public int SeaResolution { get; set; } = 25;

    public float Spacing { get; set; } = 0.25f;

    public float NoiseScale { get; set; } = 0.2f;

    public float HeightScale { get; set; } = 3;

    /// <summary>From the troughs to the crests.</summary>
    public Gradient ColorGradient { get; set; } = new();

    /// <summary>Raises the waves to a noise scale and a height, or calms them. Returns the noise's tween.</summary>
    public Tween DOPlay(bool start, float noise, float height, float duration)
    {
        Tween.To(() => HeightScale, value => HeightScale = value, start ? height : 0, duration);
        return Tween.To(() => NoiseScale, value => NoiseScale = value, start ? noise : 0, duration);
    }

    /// <summary>Places the particles where the sea begins, and leaves their colours.</summary>
    public void CreateParticles() => Place(drift: 0, colors: null);

    protected override void Start() => CreateParticles();

    protected override void OnUpdate()
    {
        Place(m_Drift, ColorGradient);
        m_Drift += DRIFT_PER_FRAME;
    }

    private void Place(float drift, Gradient? colors)
    {
        if (_ParticleSystem == null)
            return;

        // The system forgets its particles when it is disabled, and would let them die of age.
        var count = _ParticleSystem.MaxParticles = SeaResolution * SeaResolution;
        _ParticleSystem.Emit(count);

        var particles = _ParticleSystem.Particles;
        for (var i = 0; i < count; i++)
        {
            var (column, row) = Math.DivRem(i, SeaResolution);
            var level = Noise.Perlin(drift + NoiseScale * column, drift + NoiseScale * row);
            particles[i].Position = new Vector3(Spacing * column, level * HeightScale, Spacing * row);
            particles[i].StartColor = colors?.Evaluate(level) ?? particles[i].StartColor;
            particles[i].Age = 0;
        }
    }
}
