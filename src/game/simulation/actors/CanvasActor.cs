using Haldmere.Settings;
using Music;

namespace Orvane.Gameplay;

/// <summary>What bombs and creatures have in common: an animated body, a sound, and a show at their end.</summary>
public abstract class CanvasActor<TSettings> : Component where TSettings : ICachedSettings
{
    private ParticleSystem[] m_Finale = [];
    private bool m_Paused;
    private bool m_PlaysFinale;
    private double m_FinaleEnd = double.NegativeInfinity;

    public TSettings Settings { get; private set; } = default!;

    /// <summary>The sound that began with its drop.</summary>
    public AudioAction? Sound { get; set; }

    protected Flipbook Body { get; private set; } = null!;

    /// <summary>True once the show at its end has had its time, whether it was shown to the end or cut short.</summary>
    public bool FinaleIsOver => Time.Elapsed >= m_FinaleEnd;

    public void Initialize(TSettings settings) => Settings = settings;

    public void Visible(bool visible)
    {
        SceneObject.SetActive(visible);
        Sound?.Pause(!visible || m_Paused);
    }

    /// <summary>Pauses its sound. The actor itself stands still whenever the simulation does.</summary>
    public void Pause(bool paused)
    {
        m_Paused = paused;
        Sound?.Pause(paused);
    }

    public void Clear()
    {
        StopSound();
        m_PlaysFinale = false;
        SceneObject.SetActive(false);
    }

    /// <summary>Builds a template around this actor. The parts are measured in cells.</summary>
    protected SceneObject Assemble(string name, Flipbook body, params ParticleSystem[] finale)
    {
        (Body, m_Finale) = (body, finale);
        return CellSpace.Build(name, this, [body, .. finale]);
    }

    protected void Appear(Vector2 position)
    {
        m_PlaysFinale = false;
        Transform.Position = new Vector3(position, 0);
        Body.SceneObject.SetActive(true);
        SceneObject.SetActive(true);
    }

    protected void StopSound()
    {
        Sound?.Stop();
        Sound = null;
    }

    /// <summary>Shows the finale in place of the body, and switches the actor off after that many scaled seconds.</summary>
    protected void PlayFinale(float seconds)
    {
        Body.SceneObject.SetActive(false);
        foreach (var system in m_Finale)
            system.Play();

        m_FinaleEnd = Time.Elapsed + seconds;
        m_PlaysFinale = true;
    }

    // Timed here rather than awaited, as a wait and its task for every explosion would be garbage.
    protected override void Update()
    {
        if (!m_PlaysFinale || !FinaleIsOver)
            return;

        m_PlaysFinale = false;
        SceneObject.SetActive(false);
    }
}
