using Orvane.Framework.Core;
using Orvane.Framework.Screens;

namespace Orvane.Game.Gui;

/// <summary>The player's kept canvases, to choose one to publish. A player without a name is asked for one first.</summary>
public sealed partial class PublishSlotScreen : ScreenView<PublishSlotScreen>, IInitializable<ISceneContext>, ISlotWidget
{
    private readonly SaveSlotsWidget m_SlotWidget = new();
    private User m_User = null!;
    private SlotEditor m_Editor = null!;
    private bool m_IsPublishing;

    /// <summary>Whether a level went up since the screen was shown.</summary>
    public bool Published { get; private set; }

    public void Initialize(ISceneContext context)
    {
        m_User = context.TrovelGameContext.ComponentLocator.Require<User>();
        m_Editor = new SlotEditor(m_ScreenHolder, m_User, m_SlotWidget);
        m_SlotWidget.SetSelector(this, SlotAction.Publish);
    }

    public void DeInitialize()
    {
    }

    public void SelectSlot(int id) => Publish(m_User.Data.SaveSlotsData.GetSlot(id)!).Forget();

    public void DeleteSlot(int id) => m_Editor.Delete(id).Forget();

    public void SetSlotName(int id, string slotName) => m_Editor.Rename(id, slotName);

    public void PublishSlot(int id)
    {
    }

    /// <summary>A second tap while the dialogs are on their way is ignored.</summary>
    public async Task Publish(SaveSlot selectedSlotData)
    {
        if (m_IsPublishing)
            return;

        m_IsPublishing = true;
        try
        {
            if (string.IsNullOrEmpty(m_User.Data.CommonData.Username)
                && await m_ScreenHolder.Show(CommunityUsernameScreen.ID).WaitForHide() is not { Result: true })
            {
                return;
            }

            if (await m_ScreenHolder.Show(CommunityLevelNameScreen.ID).WaitForShow() is { } nameScreen)
            {
                nameScreen.InitData(selectedSlotData);
                await nameScreen.WaitForHide();
                Published = nameScreen.Result != null;
            }

            CloseScreen();
        }
        finally
        {
            m_IsPublishing = false;
        }
    }

    protected override Task OnSetupBeforeShow()
    {
        Published = false;
        return Task.CompletedTask;
    }
}
