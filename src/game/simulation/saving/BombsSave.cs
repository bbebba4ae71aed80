namespace Orvane.Gameplay;

public struct BombsSave()
{
    public BombSave[] BombSaveArr = [];
}

public record struct BombSave
{
    public byte Id;

    /// <summary>In cells.</summary>
    public Vector2 Position;

    public Vector2 Scale;
    public Vector2 Speed;
}
