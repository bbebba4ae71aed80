namespace Orvane.Gameplay;

/// <summary>A <see cref="Particle"/> under keys short enough to be written 57,600 times.</summary>
public struct ParticleSave(Particle particle)
{
    public byte Id = particle.MaterialId;
    public byte C = particle.ColorId;
    public float M = particle.Move;
    public byte V = particle.VelocityDegree;
    public byte D = particle.MoveDistance;
    public float T = particle.Temperature;
    public float L = particle.Life;
}
