using System.Collections;

namespace Haldmere.Core.Jobs;

/// <summary>One step of a scene switch. It is run once, by a <see cref="JobProcessor"/>.</summary>
public abstract class Job(float progressWeight)
{
    private IProgressInfo? m_ProgressInfo;

    /// <summary>Its share of the whole queue's progress, relative to the other jobs' weights.</summary>
    public float LoadProgressWeight { get; set; } = progressWeight;

    public abstract IEnumerator Execute();

    public void SetProgressInfo(IProgressInfo? info) => m_ProgressInfo = info;

    protected void ReportProgress(float progress) => m_ProgressInfo?.OnProgressChange(Math.Clamp(progress, 0, 1));
}
