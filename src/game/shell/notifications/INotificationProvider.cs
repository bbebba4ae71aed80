using Settings;

namespace Gameplay;

public interface INotificationProvider
{
    void Initialize(NotificationsSettings notificationsSettings);

    /// <summary>Cancels every notification of the game, whether it is pending or shown.</summary>
    void Reset();

    /// <summary>Schedules the reminders to play, counting from now.</summary>
    void CreateGameNotifications();

    void CreateFreeAddPointsNotification(DateTime date);
}
