namespace Orvane.Gameplay;

public struct CreaturesSave()
{
    /// <summary>The last are read: the engine would only kill earlier ones to make room.</summary>
    [RecordJson.MostItems(CreatureEngine.MAX_ACTIVE_CREATURES, Last = true)]
    public CreatureSave[] CreatureSaveArr = [];
}

public record struct CreatureSave
{
    public byte Id;

    /// <summary>In cells.</summary>
    public Vector2 Position;
}
