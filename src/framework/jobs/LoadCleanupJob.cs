using System.Collections;

namespace Haldmere.Core.Jobs;

/// <summary>Frees what the last scene left behind, spread over several frames.</summary>
public sealed class LoadCleanupJob(float progressWeight) : Job(progressWeight)
{
    public override IEnumerator Execute()
    {
        ReportProgress(0);
        yield return null;
        yield return CollectGarbage();

        var unloading = ResourceStore.UnloadUnused();
        ReportProgress(0.5f);
        yield return unloading;

        yield return CollectGarbage();
        ReportProgress(1);
    }

    private static IEnumerator CollectGarbage()
    {
        GC.Collect();
        yield return null;
        yield return null;
    }
}
