using System.Collections.Concurrent;

namespace Orvane.Platform;

/// <summary>Brings awaits back to the main thread.</summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> m_Posted = new();

    public override void Post(SendOrPostCallback callback, object? state) => m_Posted.Enqueue((callback, state));

    public override SynchronizationContext CreateCopy() => this;

    public void RunPosted()
    {
        // What these callbacks post in turn waits for the next frame, so a chain of them cannot stall this one.
        for (var count = m_Posted.Count; count > 0 && m_Posted.TryDequeue(out var posted); count--)
        {
            try
            {
                posted.Callback(posted.State);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
