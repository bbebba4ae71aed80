namespace Orvane.Platform;

/// <summary>One particle of a <see cref="ParticleSystem"/>.</summary>
public struct EffectParticle
{
    public Vector3 Position;
    public Vector2 Velocity;
    public Vector2 Acceleration;
    public Color StartColor;
    public float StartSize;
    public float Age;
    public float Lifetime;
}
