using Game.Analytics.Messages;
using Game.Analytics.Provider;
using Haldmere.Settings;
using Orvane.Game;

namespace Game.Analytics.Events;

/// <summary>An event that speaks of tools and their points.</summary>
public abstract class ToolAnalyticsEvent(IAnalyticsProvider provider)
    : AnalyticsEventBase(provider), IToolUsedAnalyticsMessage
{
    protected const int UNLIMITED = -1;

    private User m_User = null!;

    public override void Initialize(ITrovelGameContext context) => m_User = context.ComponentLocator.Require<User>();

    public abstract void OnToolUsed(int settingsToolId, int amount);

    /// <returns>Null for a tool that needs no points.</returns>
    protected int? GetPoints(int toolId) => m_User.Data.ToolsData.GetPoints(toolId)?.Count;

    /// <returns>The settings key of a material or a bomb. Any other tool has an empty name.</returns>
    protected static string GetToolName(int toolId) =>
        SettingsManager.Materials.All.Concat<ToolSettings>(SettingsManager.Bombs.All)
            .FirstOrDefault(tool => tool.ToolID == toolId)?.Name ?? "";
}
