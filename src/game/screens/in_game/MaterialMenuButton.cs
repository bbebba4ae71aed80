/*
 * Keeps the tool button in step with the tool in hand and its remaining points, and runs the visit
 * to the tool menu. SetMaterial stores the tool and redraws; while the button is shown, the
 * TOOL_POINTS_CHANGED message updates the count. SetCanvas has to come before the first tap, since
 * the visit suspends and resumes that canvas.
 */
using System.Globalization;
using Haldmere.Settings;
using Orvane.Framework.Core;
using Orvane.Framework.Core.Extensions;
using Orvane.Framework.Screens;
using Orvane.Game.Ads;
using Orvane.Game.Gui.Widget;
using Orvane.Platform.Controls;

namespace Orvane.Game.Gui;

/// <summary>Shows the tool in the player's hand with its points, and opens the tool menu.</summary>
public sealed partial class MaterialMenuButton : ScreenWidget, IInitializable<ISceneContext>, IMaterialSetup
{
    private ToolPicture m_Picture = null!;
    private LocalizedLabel m_MaterialName = null!;
    private Label m_PointsCount = null!;
    private AdsRefillButton m_AdsRefillButton = null!;
    private TrovelCanvas m_TrovelCanvas = null!;
    private User? m_User;
    private IToolSettings? m_ToolSettings;

    public Button Button { get; private set; } = null!;

    public ToolPicture Picture => m_Picture;

    public void Initialize(ISceneContext context)
    {
        m_User = context.TrovelGameContext.ComponentLocator.Require<User>();
        InitButton();
    }

    public void DeInitialize()
    {
    }

    /// <summary>Gives the button its own action, and no other.</summary>
    public void InitButton() => Button.AddClearListener(() => GoToMaterialMenu().Forget());

    public void SetCanvas(TrovelCanvas canvas) => m_TrovelCanvas = canvas;

    public void SetMaterial(IToolSettings tool)
    {
        m_ToolSettings = tool;
        m_MaterialName.Term = tool.ToolName;
        m_Picture.Show(tool);
        Refresh();
    }

    public void Refresh()
    {
        // Does nothing until both the tool and the user are there, so SetMaterial and Initialize
        // may come in either order; OnShow calls this again and fills in what was skipped.
        if (m_ToolSettings is not { } tool || m_User == null)
            return;

        // Hidden first, because an unlimited tool never reaches SetPoints, which alone can bring
        // the badge back.
        m_AdsRefillButton.SetVisible(false);
        m_PointsCount.SceneObject.SetActive(!tool.PointSettings.Unlimited);
        if (tool.PointSettings.Unlimited)
            m_Picture.IsGreyed = false;
        else
            SetPoints(m_User.Data.ToolsData.GetPoints(tool.ToolID)?.Count ?? 0);
    }

    protected override void OnShow(bool isOnTop)
    {
        Messages.Subscribe(ChannelId.TOOL_POINTS_CHANGED, UpdateToolPoints);
        Refresh();
    }

    protected override void OnHide(bool stayOnStack, bool isOnTop) =>
        Messages.Unsubscribe(ChannelId.TOOL_POINTS_CHANGED, UpdateToolPoints);

    private void UpdateToolPoints(int toolId, int points)
    {
        // Messages about other tools are dropped, and so are those about an unlimited tool, whose
        // count is hidden.
        if (m_ToolSettings is { PointSettings.Unlimited: false } tool && tool.ToolID == toolId)
            SetPoints(points);
    }

    private void SetPoints(int points)
    {
        // At 0 points the badge shows and the picture is grey; at 5 the badge is hidden and the
        // picture has its colours.
        m_AdsRefillButton.SetVisible(points <= 0);
        m_Picture.IsGreyed = points <= 0;
        m_PointsCount.Text = points.ToString(CultureInfo.InvariantCulture);
    }

    private async Task GoToMaterialMenu()
    {
        // The speed from before the visit is held here, so that the canvas goes on at the same
        // pace after the menu has hidden.
        var speed = m_TrovelCanvas.Suspend();
        var data = new MaterialMenuScreenData(m_TrovelCanvas, this);
        await m_WidgetProvider.GetScreenHolder().Show(MaterialMenuScreen.ID, data).WaitForHide();

        // The brush may have changed, and nothing marks that as unsaved.
        m_User!.Save();
        m_TrovelCanvas.Resume(speed);
    }
}
