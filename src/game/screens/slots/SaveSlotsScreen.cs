using Orvane.Framework.Core;
using Orvane.Framework.Screens;
using Orvane.Platform.Controls;

namespace Orvane.Game.Gui;

/// <summary>Offers to keep the canvas that the player is about to leave.</summary>
public sealed partial class SaveSlotsScreen
    : ScreenView<SaveSlotsScreen, TrovelCanvas>, IInitializable<ISceneContext>, ISlotWidget
{
    private readonly SaveSlotsWidget m_SlotWidget = new();
    private Button m_DontSaveButton = null!;
    private SlotEditor m_Editor = null!;
    private TrovelCanvas? m_Canvas;
    private CommunityLevelMetadata? m_CommunityLevelMetadata;
    private RateLevelPanel m_RateLevelPanel = null!;
    private SceneObject m_RatingRow = null!;
    private CommunityDataService m_CommunityDataService = null!;

    /// <summary>True when the player has saved or chosen not to, false when they want to go on playing.</summary>
    public bool Result { get; private set; }

    public void Initialize(ISceneContext context)
    {
        var game = context.TrovelGameContext.ComponentLocator;
        m_Editor = new SlotEditor(m_ScreenHolder, game.Require<User>(), m_SlotWidget);
        m_CommunityDataService = game.Require<CommunityDataService>();
        m_SlotWidget.SetSelector(this, SlotAction.Save);
        m_DontSaveButton.Clicked += Leave;
    }

    public void DeInitialize()
    {
    }

    /// <summary>Offers a vote on the published level that the canvas came from.</summary>
    public void ShowRatings(CommunityLevelMetadata metadata)
    {
        m_CommunityLevelMetadata = metadata;
        m_RatingRow.SetActive(true);
        m_RateLevelPanel.InitRatingPanel(metadata, m_CommunityDataService);
    }

    public void SelectSlot(int id) => Save(id).Forget();

    public void DeleteSlot(int id) => m_Editor.Delete(id).Forget();

    public void SetSlotName(int id, string slotName) => m_Editor.Rename(id, slotName);

    public void PublishSlot(int id)
    {
    }

    protected override Task OnSetupBeforeShow(TrovelCanvas canvas)
    {
        m_Canvas = canvas;
        Result = false;
        return Task.CompletedTask;
    }

    protected override void OnCleanUp()
    {
        (m_Canvas, m_CommunityLevelMetadata) = (null, null);
        m_RatingRow.SetActive(false);
    }

    private async Task Save(int id)
    {
        var version = m_CommunityLevelMetadata == null ? "" : Application.Version;
        if (await m_Editor.Save(id, m_Canvas!, new CommunityLevelMetadata { GameVersion = version }))
            Leave();
    }

    private void Leave()
    {
        Result = true;
        CloseScreen();
    }
}
