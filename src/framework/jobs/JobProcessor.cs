using System.Collections;

namespace Haldmere.Core.Jobs;

/// <summary>Runs jobs one after another, and turns their progress into one value for a loading bar.</summary>
public sealed class JobProcessor : IProgressInfo
{
    private IProgressInfo? m_ProgressInfo;
    private float m_CompletedProgress;
    private float m_JobProgressPart;
    private bool m_Running;

    public bool IsRunning() => m_Running;

    /// <summary>The receiver is told 0 at once, and is forgotten at the end of the next run.</summary>
    public void SetProgressInfo(IProgressInfo? info)
    {
        m_ProgressInfo = info;
        info?.OnProgressChange(0);
    }

    public IEnumerator Execute(Queue<Job> jobQueue)
    {
        m_CompletedProgress = 0;
        m_Running = true;

        var count = jobQueue.Count;
        var totalWeight = jobQueue.Sum(job => job.LoadProgressWeight);
        for (var i = 0; i < count; i++)
        {
            var job = jobQueue.Dequeue();
            job.SetProgressInfo(this);

            // When no job has any weight, they all count alike.
            m_JobProgressPart = totalWeight == 0 ? 1f / count : job.LoadProgressWeight / totalWeight;
            yield return job.Execute();
            m_CompletedProgress += m_JobProgressPart;
        }

        m_Running = false;
        m_ProgressInfo = null;
    }

    public void OnProgressChange(float progress) =>
        m_ProgressInfo?.OnProgressChange(m_CompletedProgress + m_JobProgressPart * progress);
}
