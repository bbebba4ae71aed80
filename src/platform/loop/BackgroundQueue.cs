namespace Orvane.Platform;

/// <summary>
/// Work that nobody waits for, done off the main thread in the order it was posted. A failure is logged, and the end
/// of the run waits for what is left.
/// </summary>
public static class BackgroundQueue
{
    private static readonly Lock s_Lock = new();
    private static Task s_Last = Task.CompletedTask;

    /// <summary>Any thread may post, and so may the work itself.</summary>
    public static void Post(Action work)
    {
        lock (s_Lock)
            s_Last = s_Last.ContinueWith(_ => Run(work), TaskScheduler.Default);
    }

    /// <summary>Blocks until nothing is left to do.</summary>
    public static void Drain()
    {
        Task last;
        do
        {
            last = Volatile.Read(ref s_Last);
            last.Wait();
        }
        while (last != Volatile.Read(ref s_Last));
    }

    private static void Run(Action work)
    {
        try
        {
            work();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
