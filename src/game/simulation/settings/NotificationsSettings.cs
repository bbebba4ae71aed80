using Haldmere.Settings;
using Orvane.Framework.Core.Serialization;
using Utils;

namespace Settings;

/// <summary>The notifications and their two channels. A text that is left empty has a built-in default.</summary>
public sealed class NotificationsSettings : SettingsAsset
{
    public string GameChannelId { get; init; } = "";

    public string GameChannelName { get; init; } = "";

    public string GameChannelDescription { get; init; } = "";

    /// <summary>Reminders to play.</summary>
    public NotificationSetting[] GameNotifications { get; init; } = [];

    public string FreePointsChannelId { get; init; } = "";

    public string FreePointsChannelName { get; init; } = "";

    public string FreePointsChannelDescription { get; init; } = "";

    public NotificationSetting FreePointsNotification { get; init; } = new();
}

public sealed record NotificationSetting
{
    public LocalizedTermId Title { get; init; } = new();

    public LocalizedTermId Text { get; init; } = new();

    /// <summary>How long after the start of the game a reminder is due.</summary>
    public SerializableTimeSpan TimeSpan { get; init; }

    public string SmallIconId { get; init; } = "";

    public string LargeIconId { get; init; } = "";
}
