/*
 * Shows and withdraws notifications over D-Bus without making the game wait. The first Show starts
 * connecting in the background, and later ones share that connection. Each call leaves a task that
 * yields the notification's id, or null if it failed, and WithdrawAll uses those tasks to close
 * what was shown. The list has no lock, so Show and WithdrawAll belong on one thread.
 */
using Tmds.DBus.Protocol;

namespace Orvane.Desktop;

/// <summary>The notification service on the desktop's D-Bus. Where there is none, nothing is shown.</summary>
internal sealed class DesktopNotifier : INotifier, IDisposable
{
    private const string SERVICE = "org.freedesktop.Notifications";
    private const string SERVICE_PATH = "/org/freedesktop/Notifications";
    private const uint REPLACES_NONE = 0;
    /// <summary>
    /// With -1 the service decides how long the notification stays.
    /// </summary>
    private const int USUAL_TIMEOUT = -1;

    private readonly List<Task<uint?>> m_Shown = [];
    private Task<DBusConnection>? m_Connection;

    public void Show(LocalNotification notification)
    {
        // A failed attempt is kept as well: each later Show awaits the same failed task, logs the
        // reason and shows nothing.
        var connection = m_Connection ??= Task.Run(Connect);
        m_Shown.Add(Attempt(async () =>
        {
            var bus = await connection;
            return await bus.CallMethodAsync(
                NotifyCall(bus, notification), static (reply, _) => reply.GetBodyReader().ReadUInt32());
        }));
    }

    public void WithdrawAll()
    {
        foreach (var shown in m_Shown)
            Withdraw(shown).Forget();
        // The list can be emptied at once, as each Withdraw holds on to its own task.
        m_Shown.Clear();
    }

    public void Dispose()
    {
        // Result does not block on a finished task. A connection still being made is not waited
        // for.
        if (m_Connection is { IsCompletedSuccessfully: true })
            m_Connection.Result.Dispose();
    }

    private static async Task<DBusConnection> Connect()
    {
        var bus = new DBusConnection(DBusAddress.Session ?? throw new IOException("The desktop has no D-Bus."));
        await bus.ConnectAsync();
        return bus;
    }

    private static async Task<uint?> Attempt(Func<Task<uint>> call)
    {
        try
        {
            return await call();
        }
        catch (Exception exception)
        {
            Log.Info($"No notification was shown: {exception.Message}");
            return null;
        }
    }

    private static MessageBuffer NotifyCall(DBusConnection bus, LocalNotification notification)
    {
        using var writer = bus.GetMessageWriter();
        // The signature lists the arguments in order, and the writes below must match it: name,
        // replaced id, icon, title, text, actions, hints, timeout. Actions and hints are written
        // even though they are empty.
        writer.WriteMethodCallHeader(SERVICE, SERVICE_PATH, SERVICE, "Notify", "susssasa{sv}i");
        writer.WriteString(GameWindow.TITLE);
        writer.WriteUInt32(REPLACES_NONE);
        writer.WriteString(notification.LargeIcon is { Length: > 0 } icon ? icon : notification.SmallIcon);
        writer.WriteString(notification.Title);
        writer.WriteString(notification.Text);
        writer.WriteArray(Array.Empty<string>());
        writer.WriteDictionary(new Dictionary<string, VariantValue>());
        writer.WriteInt32(USUAL_TIMEOUT);
        return writer.CreateMessage();
    }

    private static MessageBuffer CloseCall(DBusConnection bus, uint id)
    {
        using var writer = bus.GetMessageWriter();
        writer.WriteMethodCallHeader(
            SERVICE, SERVICE_PATH, SERVICE, "CloseNotification", "u", MessageFlags.NoReplyExpected);
        writer.WriteUInt32(id);
        return writer.CreateMessage();
    }

    private async Task Withdraw(Task<uint?> shown)
    {
        // Awaiting the id lets a notification be withdrawn while it is still being sent. Null
        // means that it was never shown.
        if (await shown is not { } id)
            return;

        // An id exists only if the connection succeeded, so this is neither null nor a failure.
        var bus = await m_Connection!;
        bus.TrySendMessage(CloseCall(bus, id));
    }
}
