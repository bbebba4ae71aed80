namespace Orvane.Game.Gui;

/// <summary>The screen that receives the requests of a slot list's tiles.</summary>
public interface ISlotWidget
{
    void SelectSlot(int id);

    void DeleteSlot(int id);

    void SetSlotName(int id, string slotName);

    void PublishSlot(int id);
}

/// <summary>What a tap on a tile offers to do.</summary>
public enum SlotAction
{
    Save,
    Load,
    Publish,
    Unpublish,
}
