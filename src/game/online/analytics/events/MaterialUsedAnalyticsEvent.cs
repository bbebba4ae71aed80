/*
 * Adds up the points spent per tool and sends one event for each tool used. A change of screen or
 * the loss of focus triggers the sending, after which the sums start again from nothing.
 */
using Game.Analytics.Messages;
using Game.Analytics.Provider;
using Orvane.Framework.Core;

namespace Game.Analytics.Events;

/// <summary>Points are spent in every frame of a stroke, so they are summed up until the screen changes.</summary>
public sealed class MaterialUsedAnalyticsEvent(IAnalyticsProvider provider)
    : ToolAnalyticsEvent(provider), IScreenChangedAnalyticMessage, IApplicationState
{
    private readonly OrderedDictionary<int, int> m_UsedAmounts = [];

    protected override string Name => "Material_used";

    /// <summary>
    /// A tool not yet in the table counts from 0, so uses of 3 and then 4 are sent as 7.
    /// </summary>
    public override void OnToolUsed(int settingsToolId, int amount) =>
        m_UsedAmounts[settingsToolId] = m_UsedAmounts.GetValueOrDefault(settingsToolId) + amount;

    public void OnScreenChanged(EScreenType screenType) => Flush();

    /// <summary>
    /// The sums live only in memory, so they are sent before the player may close the game from
    /// outside.
    /// </summary>
    public void ApplicationFocus(bool focus)
    {
        if (!focus)
            Flush();
    }

    public void ApplicationPause(bool pause)
    {
    }

    private void Flush()
    {
        foreach (var (toolId, amount) in m_UsedAmounts)
        {
            SendEvent(new()
            {
                ["Material_id"] = toolId,
                ["Material_name"] = GetToolName(toolId),
                ["Used_quantity"] = amount,
                ["Remaining_quantity"] = GetPoints(toolId) ?? UNLIMITED,
            });
        }

        // Without this the next flush would send the same amounts again.
        m_UsedAmounts.Clear();
    }
}
