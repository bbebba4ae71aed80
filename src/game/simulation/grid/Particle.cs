namespace Orvane.Gameplay;

/// <summary>What one cell of the grid holds.</summary>
public record struct Particle
{
    public const float ROOM_TEMPERATURE = 20;

    public static readonly Particle Empty = new() { Temperature = ROOM_TEMPERATURE };
    public static readonly Particle Unbreakable = Empty with { MaterialId = MaterialIds.BORDER };

    public byte MaterialId;

    /// <summary>Which of its material's 256 colours the particle shows.</summary>
    public byte ColorId;

    /// <summary>Movement gathered but not yet taken, in cells.</summary>
    public float Move;

    /// <summary>The side, 0 or 1, that the particle tries first when its way is blocked.</summary>
    public byte VelocityDegree;

    /// <summary>Straight steps since the last side step.</summary>
    public byte MoveDistance;

    public float Temperature;
    public float Life;
}

/// <summary>A <see cref="Particle"/> less its material and its temperature, as the grid keeps it.</summary>
public struct ParticleState
{
    public float Move;
    public float Life;
    public byte ColorId;
    public byte VelocityDegree;
    public byte MoveDistance;
}
