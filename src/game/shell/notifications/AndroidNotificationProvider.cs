/*
 * Each Create method builds a channel from the settings, registers it, and passes it to Send,
 * which translates the texts and schedules one notification. Texts left blank in the settings fall
 * back to fixed ones. Initialize has to come first, because both Create methods read the settings
 * it stores.
 */
using Settings;

namespace Gameplay;

/// <summary>Turns the notification settings into the platform's channels and notifications.</summary>
public sealed class AndroidNotificationProvider : INotificationProvider
{
    private NotificationsSettings m_Settings = null!;

    public void Initialize(NotificationsSettings notificationsSettings) => m_Settings = notificationsSettings;

    public void Reset() => LocalNotifications.CancelAll();

    public void CreateGameNotifications()
    {
        var channel = new NotificationChannel(
            EnsureSomeText(m_Settings.GameChannelId, "Trovel_Game_Basic"),
            EnsureSomeText(m_Settings.GameChannelName, "TrovelGame"),
            EnsureSomeText(m_Settings.GameChannelDescription, "Game Default Notifications"));

        // Registration comes before any scheduling, as each notification refers to the channel by
        // its id.
        LocalNotifications.RegisterChannel(channel);
        // Every delay counts from the moment of the call, not from the previous reminder: delays
        // of 24 and 72 hours fire one and three days from now.
        foreach (var reminder in m_Settings.GameNotifications)
            Send(channel, reminder, Time.Now + reminder.TimeSpan.TimeSpan);
    }

    public void CreateFreeAddPointsNotification(DateTime date)
    {
        var channel = new NotificationChannel(
            EnsureSomeText(m_Settings.FreePointsChannelId, "Trovel_Game_Free_Points"),
            EnsureSomeText(m_Settings.FreePointsChannelName, "TrovelMaterials"),
            EnsureSomeText(m_Settings.FreePointsChannelDescription, "Material Notifications"));

        LocalNotifications.RegisterChannel(channel);
        Send(channel, m_Settings.FreePointsNotification, date);
    }

    private static void Send(NotificationChannel channel, NotificationSetting setting, DateTime fireTime)
    {
        var title = EnsureSomeText(setting.Title.GetTranslation(), "Trovel");
        var text = EnsureSomeText(setting.Text.GetTranslation(), "Let's play with particles!");
        LocalNotifications.Schedule(new LocalNotification(channel.Id, title, text, fireTime)
        {
            SmallIcon = setting.SmallIconId,
            LargeIcon = setting.LargeIconId,
        });
    }

    /// <summary>
    /// Null and empty give way to the fallback, but a text of spaces only is kept.
    /// </summary>
    private static string EnsureSomeText(string? source, string fallback) =>
        string.IsNullOrEmpty(source) ? fallback : source;
}
