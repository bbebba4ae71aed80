namespace Orvane.Gameplay;

/// <summary>
/// A blast: an inner disc and a ring around it. Where the noise exceeds a zone's threshold an occupied cell turns into
/// its material's remains, elsewhere it is blown away. Empty cells catch the blast's own material in the same way.
/// </summary>
public record struct ExplosionData
{
    public int Radius;
    public int InternalRadius;
    public byte InternalTreshold;
    public byte EdgeTreshold;
    public float InternalTemperature;
    public float EdgeTemperature;
    public byte ExpMaterial;
    public byte ExpMatTreshold;
    public float ExpMatTemperature;
    public float ExpMatLife;
}
