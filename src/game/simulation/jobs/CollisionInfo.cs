namespace Orvane.Gameplay;

/// <summary>A bomb's question whether it touches anything, and the answer.</summary>
public record struct CollisionInfo
{
    /// <summary>A cell. One outside the grid has collided.</summary>
    public Vector2Int Position;

    /// <summary>Half the side of the square that is searched.</summary>
    public byte SampleSideSize;

    /// <summary>How many heavy cells in the square make a contact.</summary>
    public byte MaterialCount;

    public bool Collided;

    /// <summary>The square holds a drain.</summary>
    public bool Delete;
}
