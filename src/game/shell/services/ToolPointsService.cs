using Haldmere.Settings;
using Haldmere.User.DataModules;
using Orvane;
using Orvane.Framework.Core;
using Orvane.Game;

namespace Gameplay;

/// <summary>Gives the limited tools their points: at first, at every free refill, and after a rewarded video.</summary>
public sealed class ToolPointsService : IInitializable<ITrovelGameContext>, IStarteable, IUpdateable
{
    private User m_User = null!;
    private NotificationService m_NotificationService = null!;
    private ToolsUserData? m_Tools;

    private static IEnumerable<IToolSettings> LimitedTools =>
        SettingsManager.Bombs.All
            .Concat<IToolSettings>(SettingsManager.Materials.All)
            .Concat(SettingsManager.Creatures.All)
            .Where(tool => !tool.PointSettings.Unlimited);

    public void Initialize(ITrovelGameContext context)
    {
        m_User = context.ComponentLocator.Require<User>();
        m_NotificationService = context.ComponentLocator.Require<NotificationService>();
    }

    public void DeInitialize()
    {
    }

    public void OnStart()
    {
        m_Tools = m_User.Data.ToolsData;
        AddMissingPoints();
    }

    /// <summary>However many refills have been missed, there is one, and the next counts from now.</summary>
    public void OnUpdate()
    {
        if (m_Tools == null || GetFreeTime() >= Time.Now)
            return;

        AddFreePoints();
        m_Tools.NextToolPointsAdd = new(Time.Now + SettingsManager.GeneralSettings.ToolPointsAddTimeSpan.TimeSpan);
        m_NotificationService.PlanFreePointsNotification(GetFreeTime());
        m_User.Save();
    }

    /// <summary>When the next free refill is due, in local time.</summary>
    public DateTime GetFreeTime() => m_Tools?.NextToolPointsAdd ?? default;

    public void RewardedVideo()
    {
        AddAdsPoints();
        m_User.Save();
    }

    /// <summary>Behind the tester's key. It gives nothing, or the PIN would be a way round the refills.</summary>
    public void DebugAddFreePoints()
    {
    }

    public void AddMissingPoints() => Recount((count, _) => count);

    public void AddFreePoints() => Recount((count, rules) => Capped((long)count + rules.FreeAddCount, rules));

    public void AddAdsPoints() => Recount((count, rules) => Capped((long)count + rules.AdsAddCount, rules));

    private void Recount(Func<int, ToolPointSettings, int> newCount)
    {
        foreach (var tool in LimitedTools)
        {
            if (m_Tools!.GetPoints(tool.ToolID) is { } points)
                points.Count = newCount(points.Count, tool.PointSettings);
            else
                m_Tools.ToolPoints.Add(points = new() { ToolId = tool.ToolID, Count = tool.PointSettings.InitCount });

            Messages.Publish(ChannelId.TOOL_POINTS_CHANGED, tool.ToolID, points.Count);
        }
    }

    private static int Capped(long count, ToolPointSettings rules) => (int)Math.Clamp(count, 0, rules.MaxCount);
}
