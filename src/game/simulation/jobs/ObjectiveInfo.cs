namespace Orvane.Gameplay;

/// <summary>A material to be counted, and the count.</summary>
public record struct ObjectiveInfo
{
    public int ParticleCount;
    public int MaterialId;
}
