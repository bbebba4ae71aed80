namespace Orvane.Platform;

/// <summary>Waits for the main thread. They are checked once a frame, in the order in which they began.</summary>
public static class Wait
{
    private static readonly WaitList s_FrameWaits = new();
    private static readonly WaitList s_EndOfFrameWaits = new();

    public static Task NextFrame(CancellationToken cancellation = default)
    {
        var frame = Time.FrameCount;
        return s_FrameWaits.Add(() => Time.FrameCount > frame, cancellation);
    }

    /// <summary>Completes after this frame has been drawn.</summary>
    public static Task EndOfFrame() => s_EndOfFrameWaits.Add(() => true, CancellationToken.None);

    /// <summary>Is complete at once when the condition already holds.</summary>
    public static Task Until(Func<bool> condition, CancellationToken cancellation = default) =>
        condition() ? Task.CompletedTask : s_FrameWaits.Add(condition, cancellation);

    /// <returns>False when the condition still did not hold after that many unscaled seconds.</returns>
    public static async Task<bool> UntilOrTimeout(Func<bool> condition, float seconds)
    {
        var end = Time.UnscaledElapsed + seconds;
        var holds = false;
        await Until(() => (holds = condition()) || Time.UnscaledElapsed >= end);
        return holds;
    }

    /// <summary>Waits in scaled time.</summary>
    public static Task Seconds(float seconds, CancellationToken cancellation = default)
    {
        var end = Time.Elapsed + seconds;
        return Until(() => Time.Elapsed >= end, cancellation);
    }

    internal static void ResumeFrameWaits() => s_FrameWaits.Resume();

    internal static void ResumeEndOfFrameWaits() => s_EndOfFrameWaits.Resume();

    private sealed class WaitList
    {
        private readonly List<Entry> m_Entries = [];

        public WaitList() => RunState.OnReset(m_Entries.Clear);

        public Task Add(Func<bool> condition, CancellationToken cancellation)
        {
            var entry = new Entry(condition, new TaskCompletionSource(), cancellation);
            m_Entries.Add(entry);
            return entry.Completion.Task;
        }

        public void Resume()
        {
            // Code that resumes here may begin new waits; those are first checked in the next frame.
            for (int i = 0, count = m_Entries.Count; i < count; i++)
                m_Entries[i].Check();

            m_Entries.RemoveAll(static entry => entry.Completion.Task.IsCompleted);
        }
    }

    private readonly record struct Entry(
        Func<bool> Condition, TaskCompletionSource Completion, CancellationToken Cancellation)
    {
        public void Check()
        {
            try
            {
                if (Cancellation.IsCancellationRequested)
                    Completion.SetCanceled(Cancellation);
                else if (Condition())
                    Completion.SetResult();
            }
            catch (Exception exception)
            {
                Completion.TrySetException(exception);
            }
        }
    }
}
