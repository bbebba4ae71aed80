namespace Haldmere.Core.Jobs;

public interface IProgressInfo
{
    /// <param name="progress">From 0 to 1.</param>
    void OnProgressChange(float progress);
}
