/*
 * Initialize fetches the points service and hands the settings to the provider, and OnStart relies
 * on both. PlanFreePointsNotification is also open to callers after the start.
 */
using Haldmere.Settings;
using Orvane.Framework.Core;
using Orvane.Game;

namespace Gameplay;

/// <summary>Schedules the game's notifications afresh at every start, and one more after each free refill.</summary>
public sealed class NotificationService : IInitializable<ITrovelGameContext>, IStarteable
{
    private readonly INotificationProvider m_Provider = new AndroidNotificationProvider();
    private ToolPointsService m_PointsService = null!;

    public void Initialize(ITrovelGameContext context)
    {
        m_PointsService = context.ComponentLocator.Require<ToolPointsService>();
        m_Provider.Initialize(SettingsManager.NotificationsSettings);
    }

    public void DeInitialize()
    {
    }

    public void OnStart()
    {
        // Cancelling has to come first, since it would otherwise wipe out the notifications
        // scheduled just below.
        m_Provider.Reset();
        m_Provider.CreateGameNotifications();
        PlanFreePointsNotification(m_PointsService.GetFreeTime());
    }

    /// <summary>
    /// Adds a notification without cancelling one planned earlier.
    /// </summary>
    public void PlanFreePointsNotification(DateTime date) => m_Provider.CreateFreeAddPointsNotification(date);
}
