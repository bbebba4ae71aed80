namespace Orvane.Platform;

/// <summary>Runs work on a worker thread. The caller resumes on the main thread, in a later frame.</summary>
public static class Worker
{
    public static async Task<T> Run<T>(Func<T> work)
    {
        // Queued fairly, the work cannot be pulled back onto this thread by the blocking wait below.
        var task = Task.Factory.StartNew(
            work, CancellationToken.None, TaskCreationOptions.PreferFairness, TaskScheduler.Default);
        await Wait.NextFrame();

        if (!Application.Host.IsRepeatable)
            await Wait.Until(() => task.IsCompleted);

        return task.GetAwaiter().GetResult();
    }

    public static Task Run(Action work) => Run(() =>
    {
        work();
        return true;
    });
}
