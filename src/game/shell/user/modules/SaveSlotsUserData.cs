using Orvane.Game;

namespace Haldmere.User.DataModules;

public sealed class SaveSlotsUserData : DataModule
{
    /// <summary>A slot's id is its index.</summary>
    public List<SaveSlot> Slots = [];

    public SaveSlot? GetSlot(int index) => Slots.ElementAtOrDefault(index);

    public List<SaveSlot> GetSlots() => Slots;

    public int GetSlotCount() => Slots.Count;

    /// <summary>Adds empty slots up to the limit. A lower limit than before takes no canvas away.</summary>
    public void Initialize(int limit)
    {
        while (Slots.Count < limit)
            Slots.Add(new SaveSlot(Slots.Count));
    }
}
