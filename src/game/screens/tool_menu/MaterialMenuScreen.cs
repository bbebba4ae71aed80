/*
 * Lists the tools and passes the player's pick on. Initialize builds the entries once, and
 * OnSetupBeforeShow brings the canvas and the second receiver for each opening, so picking or
 * clearing works only after both. A press on an entry comes back through SetMaterial, which closes
 * the menu. The refill button and the entries' badges share one path, from Refill through the
 * video to the points and the dialog. The tutorial uses the same screen with all but one tool
 * locked.
 */
using Gameplay;
using Haldmere.Settings;
using Orvane.Framework.Core;
using Orvane.Framework.Screens;
using Orvane.Game.Ads;
using Orvane.Platform.Controls;

namespace Orvane.Game.Gui;

/// <summary>
/// The list of tools, over a bar with the eraser and the brush. It has to be opaque: the canvas takes the brush when it
/// is uncovered.
/// </summary>
public sealed partial class MaterialMenuScreen
    : ScreenView<MaterialMenuScreen, MaterialMenuScreenData>, IInitializable<ISceneContext>, IMaterialSetup
{
    /// <summary>
    /// The eraser is at index 0 and the tiles follow in the order of the list. ScrollTo works out
    /// its position from this order.
    /// </summary>
    private readonly List<MaterialButton> m_Buttons = [];
    private ScrollView m_Scroller = null!;
    private MaterialButton m_EraserButton = null!;
    private ClearAllButton m_ClearAllButton = null!;
    private Button m_SizeControlButton = null!;
    private Button m_SpreadControlButton = null!;
    private Button m_VideoAdButton = null!;
    private User m_User = null!;
    private AdsService m_AdsService = null!;
    private ToolPointsService m_PointsService = null!;
    private TrovelCanvas m_TrovelCanvas = null!;
    /// <summary>
    /// Told of a pick after the canvas. It comes with the screen's data, so it can differ between
    /// openings.
    /// </summary>
    private IMaterialSetup m_MaterialSetupInfo = null!;

    public void Initialize(ISceneContext context)
    {
        var game = context.TrovelGameContext.ComponentLocator;
        m_User = game.Require<User>();
        m_AdsService = game.Require<AdsService>();
        m_PointsService = game.Require<ToolPointsService>();
        m_VideoAdButton.Clicked += Refill;
        m_VideoAdButton.SceneObject.SetActive(m_AdsService.RewardedVideoEnabled);

        // The eraser lives in the bar but is registered like a tile, so marking, showing and
        // hiding reach it too.
        AddEntry(m_EraserButton, SettingsManager.Materials.ZeroMaterial.RequireSettings());
        var tools =
            ToolOrder.Of(SettingsManager.Bombs.All, SettingsManager.Creatures.All, SettingsManager.Materials.All);
        foreach (var tool in tools)
        {
            var tile = MaterialButton.BuildTile();
            tile.Transform.SetParent(m_Scroller.Content);
            AddEntry(tile, tool);
        }

        m_ClearAllButton.Init(this, context);
    }

    public void DeInitialize()
    {
    }

    /// <summary>The eraser, and then the list.</summary>
    public IReadOnlyList<MaterialButton> GetButtons() => m_Buttons;

    public void SetMaterial(IToolSettings tool)
    {
        // Both receivers have the tool before the menu closes and uncovers the canvas. The message
        // with the tool's id goes out last, when the pick is complete.
        m_TrovelCanvas.SetMaterial(tool);
        m_MaterialSetupInfo.SetMaterial(tool);
        Mark(tool);
        CloseScreen();
        Messages.Publish(ChannelId.MATERIAL_CHANGED, tool.ToolID);
    }

    public void NewCanvas()
    {
        m_TrovelCanvas.NewCanvas();
        CloseScreen();
    }

    /// <summary>Does nothing at all while there are no videos, which is why its button is hidden then.</summary>
    public void Refill() =>
        m_AdsService.ShowRewarded(RewardedVideoShown, null, null, AdsConfig.RewardedPlacements.Selection);

    public void RewardedVideoShown()
    {
        // The points are added before the dialog that announces them opens.
        m_PointsService.RewardedVideo();
        m_ScreenHolder.Show(MaterialRefilledScreen.ID);
    }

    /// <param name="firstForce">Go to the top, wherever the button is.</param>
    public void ScrollTo(MaterialButton button, bool firstForce)
    {
        // The layout is brought up to date first, because newly added tiles would otherwise not
        // count in the scrolled height.
        Layout.UpdateNow();
        // 1 is the top. With 40 entries, index 10 gives 1 - 10/40 = 0.75. A button that is not in
        // the list has index -1, which is clamped to 0 and so gives the top. The eraser is added
        // first, so the count is not zero once Initialize has run.
        m_Scroller.NormalizedPosition =
            firstForce ? 1 : 1 - Math.Clamp((float)m_Buttons.IndexOf(button) / m_Buttons.Count, 0, 1);
    }

    /// <summary>Points out one tool and locks the bar and the scrolling, or unlocks them again.</summary>
    public void TutorialActive(MaterialButton button, bool active, bool isBomb, IToolSettings materialToSelect)
    {
        // Unlocking leaves the scroll position and the mark as they are. Bombs head the list,
        // which is why a bomb is shown by going to the top.
        if (active)
        {
            ScrollTo(button, isBomb);
            Mark(materialToSelect);
        }

        m_ClearAllButton.SetInteractable(!active);
        m_EraserButton.SetInteractable(!active);
        m_SpreadControlButton.Enabled = m_SizeControlButton.Enabled = m_VideoAdButton.Enabled = !active;
        m_Scroller.Enabled = !active;
    }

    protected override Task OnSetupBeforeShow(MaterialMenuScreenData data)
    {
        (m_TrovelCanvas, m_MaterialSetupInfo) = data;
        // Marks what the canvas holds now, which may have changed since the last opening.
        Mark(m_TrovelCanvas.GetCurrentMaterial());
        return Task.CompletedTask;
    }

    protected override void OnShow(bool isOnTop) => m_Buttons.ForEach(button => button.OnShow());

    protected override void OnHide(bool stayOnStack, bool isOnTop) => m_Buttons.ForEach(button => button.OnHide());

    private void AddEntry(MaterialButton entry, IToolSettings tool)
    {
        // The entry gets this screen as its receiver, so a press arrives at SetMaterial, and
        // Refill as the action of its badge.
        entry.Initialize(tool, this, m_User.Data.ToolsData.GetPoints(tool.ToolID), Refill);
        m_Buttons.Add(entry);
    }

    /// <summary>
    /// Runs over all entries, so the earlier mark is cleared in the same pass. Null leaves none
    /// marked.
    /// </summary>
    private void Mark(IToolSettings? tool) => m_Buttons.ForEach(button => button.UpdateVisual(tool));
}
