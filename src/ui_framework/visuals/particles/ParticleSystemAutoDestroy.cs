namespace Orvane.Framework.Visuals.Particles;

/// <summary>Destroys its object when the particle system on it has played out.</summary>
public sealed class ParticleSystemAutoDestroy : Component
{
    private ParticleSystem? m_ParticleSystem;

    protected override void Start() => m_ParticleSystem = GetComponent<ParticleSystem>();

    protected override void Update()
    {
        if (m_ParticleSystem is { IsDestroyed: false, IsAlive: false })
            SceneObject.Destroy();
    }
}
