using System.Collections;

namespace Haldmere.Core.Jobs;

/// <summary>Calls an action, and counts as done in the frame after.</summary>
public sealed class ExecuteActionJob(Action executeAction, float progressWeight) : Job(progressWeight)
{
    public override IEnumerator Execute()
    {
        ReportProgress(0);
        executeAction();
        yield return null;
        ReportProgress(1);
    }
}

/// <summary>Runs a routine to its end.</summary>
public sealed class ExecuteEnumeratorJob(IEnumerator executeAction, float progressWeight) : Job(progressWeight)
{
    public override IEnumerator Execute()
    {
        ReportProgress(0);
        yield return executeAction;
        ReportProgress(1);
    }
}
