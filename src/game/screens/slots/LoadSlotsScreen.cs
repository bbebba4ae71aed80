using Orvane.Framework.Core;
using Orvane.Framework.Screens;

namespace Orvane.Game.Gui;

/// <summary>The player's kept canvases.</summary>
public sealed partial class LoadSlotsScreen : ScreenView<LoadSlotsScreen>, IInitializable<ISceneContext>, ISlotWidget
{
    private readonly SaveSlotsWidget m_SlotWidget = new();
    private SlotEditor m_Editor = null!;
    private CommunityDataService m_CommunityDataService = null!;

    public void Initialize(ISceneContext context)
    {
        var game = context.TrovelGameContext.ComponentLocator;
        m_CommunityDataService = game.Require<CommunityDataService>();
        m_Editor = new SlotEditor(m_ScreenHolder, game.Require<User>(), m_SlotWidget);
        m_SlotWidget.SetSelector(this, SlotAction.Load);
    }

    public void DeInitialize()
    {
    }

    public void SelectSlot(int id) => Load(m_Editor.GetSlot(id)).Forget();

    public void DeleteSlot(int id) => m_Editor.Delete(id).Forget();

    public void SetSlotName(int id, string slotName) => m_Editor.Rename(id, slotName);

    public void PublishSlot(int id)
    {
        var slot = m_Editor.GetSlot(id);
        m_CommunityDataService.UploadLevel(new(), slot.GetTexturePath(), slot.GetZipPath()).Forget();
    }

    private async Task Load(SaveSlot slot)
    {
        if (await m_ScreenHolder.Play(slot))
            CloseScreen();
        else
            m_SlotWidget.Refresh();
    }
}
