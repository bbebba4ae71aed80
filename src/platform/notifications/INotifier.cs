namespace Orvane.Platform;

/// <summary>The host's way of showing notifications. It never blocks, and keeps its failures to itself.</summary>
public interface INotifier
{
    void Show(LocalNotification notification);

    void WithdrawAll();
}
