namespace Orvane.Gameplay;

public struct CreaturesSave()
{
    [RecordJson.MostItems(CreatureEngine.MAX_ACTIVE_CREATURES)]
    public CreatureSave[] CreatureSaveArr = [];
}

public record struct CreatureSave
{
    public byte Id;

    /// <summary>In cells.</summary>
    public Vector2 Position;
}
