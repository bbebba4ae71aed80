using Orvane.Framework.Core;

namespace Orvane.Framework.Commands;

/// <summary>Where a debugging tool can attach. It announces itself when it is made, and again on request.</summary>
public sealed class EventJournal : IDisposable
{
    public static readonly MessageChannel<EventJournal> CHANNEL_JOURNAL_CONNECT = new(nameof(CHANNEL_JOURNAL_CONNECT));
    public static readonly MessageChannel CHANNEL_JOURNAL_REQUEST_CONNECT =
        new(nameof(CHANNEL_JOURNAL_REQUEST_CONNECT));

    public EventJournal()
    {
        Announce();
        Messages.Subscribe(CHANNEL_JOURNAL_REQUEST_CONNECT, Announce);
    }

    public void Dispose() => Messages.Unsubscribe(CHANNEL_JOURNAL_REQUEST_CONNECT, Announce);

    private void Announce() => Messages.Publish(CHANNEL_JOURNAL_CONNECT, this);
}

/// <summary>Holds the journal of the commands, from the moment the first one starts.</summary>
internal static class SlotEventJournal
{
    private static EventJournal? s_EventJournal;

    static SlotEventJournal() => RunState.OnReset(() => s_EventJournal = null);

    public static void Open() => s_EventJournal ??= new EventJournal();
}
