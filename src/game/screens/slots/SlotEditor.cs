using Orvane.Framework.Screens;

namespace Orvane.Game.Gui;

/// <summary>Changes the player's slots for a screen: asks first, keeps its list current, and reports failure.</summary>
public sealed class SlotEditor(IScreenHolder screens, User user, SaveSlotsWidget list)
{
    public SaveSlot GetSlot(int id) => user.Data.SaveSlotsData.GetSlot(id)!;

    public void Rename(int id, string name) =>
        TryChange(() => GetSlot(id).SlotName = name.Trim(), StorageError.CHANGE_FAILED);

    public async Task Delete(int id)
    {
        var slot = GetSlot(id);
        if (!slot.IsEmpty && await Confirm(new SaveDialogScreenData(slot, DeleteAction: true)))
            TryChange(slot.Delete, StorageError.CHANGE_FAILED);
    }

    /// <returns>False when the player would rather not overwrite the slot, or the disk refuses.</returns>
    public async Task<bool> Save(int id, TrovelCanvas canvas, CommunityLevelMetadata metadata)
    {
        var slot = GetSlot(id);
        return (slot.IsEmpty || await Confirm(new SaveDialogScreenData(slot, DeleteAction: false)))
            && TryChange(() => slot.SaveData(canvas.Save(), canvas.GetTexture(), metadata), StorageError.SAVE_FAILED);
    }

    private async Task<bool> Confirm(SaveDialogScreenData question)
    {
        if (await screens.Show(SaveDialogScreen.ID, question).WaitForShow() is not { } dialog)
            return false;

        await dialog.WaitForAnswer();
        await screens.Close(SaveDialogScreen.ID).WaitForFinish();
        return dialog.Result;
    }

    private bool TryChange(Action change, int error)
    {
        var isStored = false;
        try
        {
            change();
            isStored = user.Save();
        }
        catch (Exception exception) when (LocalStorage.IsFailure(exception))
        {
            Log.Warning("A slot could not be changed: " + exception.Message);
        }

        list.Refresh();
        if (!isStored)
            screens.Show(ErrorScreen.ID, error);
        return isStored;
    }
}
