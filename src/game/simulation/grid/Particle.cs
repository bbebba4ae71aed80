namespace Orvane.Gameplay;

/// <summary>What one cell of the grid holds. The bytes stand together so that a cell takes 16 of them.</summary>
public record struct Particle
{
    public static readonly Particle Empty = new() { Temperature = ROOM_TEMPERATURE };

    public static readonly Particle Unbreakable = Empty with { MaterialId = MaterialIds.BORDER };

    public const float ROOM_TEMPERATURE = 20;

    public byte MaterialId;

    /// <summary>Which of its material's 256 colours the particle shows.</summary>
    public byte ColorId;

    /// <summary>The side, 0 or 1, that the particle tries first when its way is blocked.</summary>
    public byte VelocityDegree;

    /// <summary>Straight steps since the last side step.</summary>
    public byte MoveDistance;

    /// <summary>Movement gathered but not yet taken, in cells.</summary>
    public float Move;

    public float Temperature;

    public float Life;
}
