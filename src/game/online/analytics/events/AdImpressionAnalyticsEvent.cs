/*
 * Sends an event when the message bus tells of a shown advert, with the tool last used, the
 * seconds until the free refill and the points left per bomb. Uses of tools send nothing here:
 * they only set the current tool for the next impression. Initialize subscribes to the bus, and
 * DeInitialize must follow to end that.
 */
using Game.Analytics.Provider;
using Gameplay;
using Haldmere.Settings;
using Orvane;
using Orvane.Game;
using Orvane.Game.Ads;
using MessageBus = Orvane.Framework.Core.Messages;

namespace Game.Analytics.Events;

/// <summary>An advert was shown, and how badly the player needed points at that moment.</summary>
public sealed class AdImpressionAnalyticsEvent(IAnalyticsProvider provider) : ToolAnalyticsEvent(provider)
{
    private readonly EnumExt<AdType> m_AdTypes = new();
    private ToolPointsService m_PointsService = null!;
    private int m_CurrentToolId;

    protected override string Name => "Game_ad_impression";

    public override void Initialize(ITrovelGameContext context)
    {
        // The base fetches the user whose data GetPoints reads, so this comes before the
        // subscription.
        base.Initialize(context);
        m_PointsService = context.ComponentLocator.Require<ToolPointsService>();
        MessageBus.Subscribe(ChannelId.AD_IMPRESSION, OnImpression);
    }

    public override void DeInitialize() => MessageBus.Unsubscribe(ChannelId.AD_IMPRESSION, OnImpression);

    /// <summary>
    /// Until the first use the id stays 0, and an impression reports that.
    /// </summary>
    public override void OnToolUsed(int settingsToolId, int amount) => m_CurrentToolId = settingsToolId;

    private void OnImpression(AdType adType, string placement)
    {
        var secondsToRefill = Math.Round((m_PointsService.GetFreeTime() - Time.Now).TotalSeconds);
        // A wait that no int can hold drops the whole event, as the cast below would give a
        // meaningless number.
        if (secondsToRefill is < int.MinValue or > int.MaxValue)
            return;

        var parameters = new Dictionary<string, object>
        {
            ["Ad_type"] = m_AdTypes.GetName(adType),
            ["Ad_placement"] = placement,
            ["Last_material_id"] = m_CurrentToolId,
            ["Last_material_name"] = GetToolName(m_CurrentToolId),
            ["Last_material_quantity"] = GetPoints(m_CurrentToolId) ?? UNLIMITED,
            ["Time_to_refill"] = (int)secondsToRefill,
        };
        // A bomb that needs no points gives null and is left out, while the current tool is sent
        // as -1 in that case.
        foreach (var bomb in SettingsManager.Bombs.All)
        {
            if (bomb.Enabled && GetPoints(bomb.ToolID) is { } points)
                parameters[bomb.Name] = points;
        }

        SendEvent(parameters);
    }
}
