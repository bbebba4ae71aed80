using Orvane.Game;

namespace Haldmere.User.DataModules;

public sealed class SaveSlotsUserData : DataModule
{
    /// <summary>
    /// The most slots that a list may hold. The list is never shortened, so one that a release with more places wrote
    /// keeps them all, but no release had anywhere near this many; the slot screens build a tile for each slot, and a
    /// list of thousands takes seconds and hundreds of megabytes to open.
    /// </summary>
    public const int MOST_SLOTS = 100;

    /// <summary>A slot's id is its index.</summary>
    public List<SaveSlot> Slots = [];

    // The screens find a slot by its id and the slot finds its files by it, so a slot in another's place would open,
    // or overwrite, the other's canvas.
    public override void CheckValues()
    {
        Require(Slots.Count <= MOST_SLOTS, $"It holds {Slots.Count} slots.");
        foreach (var (place, slot) in Slots.Index())
            Require(slot.GetId() == place, $"The slot in place {place} has the id {slot.GetId()}.");
    }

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
