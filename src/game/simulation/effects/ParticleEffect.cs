using Haldmere.Settings;

namespace Orvane.Gameplay;

/// <summary>Particle systems that are either held, like the dust under a finger, or asked for one puff.</summary>
public sealed partial class ParticleEffect : Component
{
    private const float SHORTEST_DELAY = 0.001f;

    private Color m_BaseColor = Color.White;
    private ParticleSystem[] m_ColoredParticles = [];
    private ParticleSystem[] m_ManualPlaySystems = [];
    private ParticleSystem[] m_ManualEmitSystems = [];
    private float m_DespawnDelay;
    private double? m_DespawnAt;

    public ParticleEffectSettings Settings { get; private set; } = null!;

    public void Init(ParticleEffectSettings settings)
    {
        Settings = settings;
        m_DespawnDelay = settings.DespawnDelay;
        if (settings.AlwaysAlive)
            SceneObject.SetActive(true);
    }

    public void SetColor(Color color)
    {
        foreach (var system in m_ColoredParticles)
            system.StartColor = color;
    }

    /// <summary>Colours what it emits from now on in place of its own colour, until it is shown again.</summary>
    public void SetColorOverride(Color color) => SetColor(color);

    public void ResetColor() => SetColor(m_BaseColor);

    public void Show(Vector3 position)
    {
        Transform.Position = position;
        SceneObject.SetActive(true);
        ResetColor();
        m_DespawnAt = null;

        foreach (var system in m_ManualPlaySystems)
            system.Play();
        EnableEmission(true);
    }

    /// <summary>With a despawn delay, what has been emitted lives on for that long.</summary>
    public void Hide()
    {
        if (m_DespawnDelay <= SHORTEST_DELAY)
        {
            SceneObject.SetActive(false);
            return;
        }

        foreach (var system in m_ManualPlaySystems)
        {
            system.Stop();
            system.Clear();
        }

        EnableEmission(false);
        m_DespawnAt = Time.Elapsed + m_DespawnDelay;
    }

    /// <summary>Takes away at once all that it has emitted, and ends a hide that was waiting for its delay.</summary>
    public void Clear()
    {
        foreach (var system in m_ManualPlaySystems)
            system.Clear();
        foreach (var system in m_ManualEmitSystems)
            system.Clear();

        if (m_DespawnAt == null)
            return;

        m_DespawnAt = null;
        SceneObject.SetActive(false);
    }

    public void Emit(Vector3 position)
    {
        Transform.Position = position;
        foreach (var system in m_ManualEmitSystems)
            system.Emit(1);
    }

    protected override void Update()
    {
        if (Time.Elapsed >= m_DespawnAt)
        {
            m_DespawnAt = null;
            SceneObject.SetActive(false);
        }
    }

    private void EnableEmission(bool enabled)
    {
        foreach (var system in m_ManualEmitSystems)
            system.EmissionEnabled = enabled;
    }
}
