/*
 * Shows one tool with its name, picture and points, and passes a press on to the material setup it
 * was given. Initialize has to come first, as the other methods read the settings it stores. While
 * shown, an entry with limited points listens for changes to them; a count of zero turns red and
 * brings up the refill badge.
 */
using System.Globalization;
using Haldmere.Settings;
using Haldmere.User.DataModules;
using Orvane.Framework.Core;
using Orvane.Game.Gui.Widget;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

/// <summary>One tool of the menu, which calls its show and hide hooks.</summary>
public sealed partial class MaterialButton : Component
{
    private Button m_Button = null!;
    private Button m_RefillButton = null!;
    private ToolPicture m_Picture = null!;
    private LocalizedLabel m_MaterialName = null!;
    private Label m_PointsCount = null!;
    private SceneObject m_Selected = null!;
    private SceneObject m_ComingSoonOverlay = null!;
    private IToolSettings m_MaterialSettings = null!;
    private ToolPoints? m_Points;

    /// <summary>
    /// False as well when there are no point settings at all, because the pattern does not match
    /// null.
    /// </summary>
    private bool HasPoints => m_MaterialSettings is { PointSettings.Unlimited: false, IsComingSoon: false };

    /// <param name="points">The player's own record, which stays current. An unlimited tool has none.</param>
    /// <param name="refillCall">What the badge of a tool that has run out does.</param>
    public void Initialize(
        IToolSettings tool, IMaterialSetup materialSetup, ToolPoints? points, Action? refillCall = null)
    {
        (m_MaterialSettings, m_Points) = (tool, points);
        // A tool that is coming soon gets no handler, so pressing it picks nothing.
        if (!tool.IsComingSoon)
            m_Button.Clicked += () => materialSetup.SetMaterial(tool);
        m_RefillButton.Clicked += refillCall;

        m_MaterialName.Term = tool.ToolName;
        m_Picture.Show(tool);
        m_Picture.IsGreyed = tool.IsComingSoon;
        // Without points the count is hidden. The badge stays hidden too, since OnShow then
        // returns before SetPoints can run.
        m_PointsCount.SceneObject.SetActive(HasPoints);
        m_ComingSoonOverlay.SetActive(tool.IsComingSoon);
    }

    public IToolSettings GetMaterialSettings() => m_MaterialSettings;

    public void OnShow()
    {
        if (!HasPoints)
            return;

        // A limited tool without a record counts as 0, so it shows the badge. Reading the count at
        // each show catches what changed while the entry was not listening.
        SetPoints(m_Points?.Count ?? 0);
        Messages.Subscribe(ChannelId.TOOL_POINTS_CHANGED, UpdateToolPoints);
    }

    /// <summary>
    /// Runs for entries that never subscribed too, as OnShow skips those without points.
    /// </summary>
    public void OnHide() => Messages.Unsubscribe(ChannelId.TOOL_POINTS_CHANGED, UpdateToolPoints);

    /// <summary>Marks this entry if the tool is its own.</summary>
    public void UpdateVisual(IToolSettings? tool) => SetSelected(tool?.ToolID == m_MaterialSettings.ToolID);

    public void SetSelected(bool selected) => m_Selected.SetActive(selected);

    /// <summary>
    /// Locks the badge along with the entry, so a locked tool cannot start a refill either.
    /// </summary>
    public void SetInteractable(bool interactable) =>
        m_Button.Interactable = m_RefillButton.Interactable = interactable;

    private void UpdateToolPoints(int toolId, int points)
    {
        // The message goes out for whichever tool changed, so each entry picks out its own id.
        if (toolId == m_MaterialSettings.ToolID)
            SetPoints(points);
    }

    private void SetPoints(int points)
    {
        m_RefillButton.SceneObject.SetActive(points == 0);
        m_PointsCount.Color = points == 0 ? Theme.Bad : Theme.Text;
        m_PointsCount.Text = points.ToString(CultureInfo.InvariantCulture);
    }
}
