/*
 * Holds a canvas's bombs for JSON; a default BombsSave has a null array, which GridSaving.Sound
 * accepts.
 */
namespace Orvane.Gameplay;

public struct BombsSave()
{
    [RecordJson.MostItems(GridSaving.MOST_BOMBS)]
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
