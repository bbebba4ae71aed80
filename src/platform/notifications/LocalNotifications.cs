namespace Orvane.Platform;

public sealed record NotificationChannel(string Id, string Name, string Description);

/// <param name="FireTime">In local time.</param>
public sealed record LocalNotification(string ChannelId, string Title, string Text, DateTime FireTime)
{
    public string SmallIcon { get; init; } = "";

    public string LargeIcon { get; init; } = "";
}

/// <summary>Notifications that the host shows when their time comes, provided that the game is still running.</summary>
public static class LocalNotifications
{
    private static readonly Dictionary<string, NotificationChannel> s_Channels = [];
    private static readonly List<LocalNotification> s_Pending = [];

    static LocalNotifications() => RunState.OnReset(() =>
    {
        s_Channels.Clear();
        s_Pending.Clear();
    });

    public static IReadOnlyCollection<NotificationChannel> Channels => s_Channels.Values;

    public static IReadOnlyList<LocalNotification> Pending => s_Pending;

    /// <summary>Replaces a channel that has the same id.</summary>
    public static void RegisterChannel(NotificationChannel channel) => s_Channels[channel.Id] = channel;

    /// <summary>One that is already overdue is dropped: the player is here, and it would tell them nothing.</summary>
    public static void Schedule(LocalNotification notification)
    {
        if (!s_Channels.ContainsKey(notification.ChannelId))
            Log.Warning($"No notification channel has the id \"{notification.ChannelId}\".");
        else if (notification.FireTime >= Time.Now)
            s_Pending.Add(notification);
    }

    /// <summary>Forgets those that are pending and takes back those that were shown.</summary>
    public static void CancelAll()
    {
        s_Pending.Clear();
        Application.Host.Notifier.WithdrawAll();
    }

    internal static void ShowDue()
    {
        for (var i = 0; i < s_Pending.Count; i++)
        {
            if (s_Pending[i].FireTime > Time.Now)
                continue;

            Application.Host.Notifier.Show(s_Pending[i]);
            s_Pending.RemoveAt(i--);
        }
    }
}
