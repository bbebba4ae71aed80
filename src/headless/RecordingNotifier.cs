namespace Orvane.Headless;

public sealed class RecordingNotifier : INotifier
{
    /// <summary>What a player would find on their desktop.</summary>
    public List<LocalNotification> Shown { get; } = [];

    public void Show(LocalNotification notification) => Shown.Add(notification);

    public void WithdrawAll() => Shown.Clear();
}
