/*
 * Runs queues of jobs through the job processor and checks the progress, the frames and the scenes
 * that result. The test class is itself the progress listener: each report is stored with its
 * frame at the same index in two lists. Run hands the jobs to a routine on a scene object and
 * steps the headless run until that routine is done.
 */
using System.Collections;
using System.Globalization;
using Haldmere.Core.Jobs;

namespace Orvane.Framework.Tests;

public sealed class JobProcessorTests : IDisposable, IProgressInfo
{
    private readonly HeadlessRun m_Run = new();
    private readonly JobProcessor m_Processor = new();
    private readonly List<float> m_Reports = [];
    private readonly List<long> m_ReportFrames = [];

    public void Dispose() => m_Run.Dispose();

    void IProgressInfo.OnProgressChange(float progress)
    {
        m_Reports.Add(progress);
        m_ReportFrames.Add(Time.FrameCount);
    }

    /// <summary>
    /// A job's share is its weight over the total. Weights 3 and 1 give 0.75 and 0.25, so the first
    /// job's half is 0.375 and the second's is 0.75 + 0.125 = 0.875. When all weights are zero the
    /// shares are equal.
    /// </summary>
    [Theory]
    [InlineData(3, 1, new[] { 0, 0.375f, 0.75f, 0.875f, 1 })]
    [InlineData(1, 0, new[] { 0, 0.5f, 1, 1, 1 })]
    [InlineData(0, 0, new[] { 0, 0.25f, 0.5f, 0.75f, 1 })]
    public void EachJobFillsItsShareOfTheBar(float first, float second, float[] reports)
    {
        Run(new HalfThenTooMuch(first), new HalfThenTooMuch(second));
        // A report after the queue has ended must not reach the listener, so the list keeps its
        // five values.
        m_Processor.OnProgressChange(0);

        Assert.Equal(reports, m_Reports);
        Assert.False(m_Processor.IsRunning());
    }

    [Fact]
    public void ASceneSwitchLoadsTheNewSceneAndUnloadsTheOld()
    {
        Template.Register("Scenes/Next", () => new SceneObject("Next"));
        var old = Scenes.Active.Name;
        var context = new JobLoadContext();

        Run(
            new LoadSceneJob("Next", context, SceneLoadMode.Additive, loadAsync: true, mainScene: true, 4),
            new UnloadSceneJob(old, SceneLoadMode.Additive, loadAsync: true, mainScene: false, 1),
            new LoadCleanupJob(0));

        Assert.Equal(("Next", "Next"), (context.Scene?.Name, Scenes.Active.Name));
        Assert.Null(Scenes.Find(old));
        // Weights 4, 1 and 0 give the load 0.8 of the bar, with 0.4 as its halfway report. The
        // unload goes from 0.8 straight to 1, and the cleanup adds nothing.
        Assert.Equal([0, 0.4f, 0.8f, 1], m_Reports.Distinct());
    }

    /// <summary>Each report as the frame since the run began, and the value.</summary>
    [Theory]
    [InlineData(true, "0:0 1:0.25 2:0.5 3:1")]
    [InlineData(false, "0:0 1:0 2:0.5 3:1")]
    public void ASceneJobReportsOnlyOnceItsOperationHasHadAFrame(bool loadAsync, string reports)
    {
        Template.Register("Scenes/Next", () => new SceneObject("Next"));
        var old = Scenes.Active.Name;

        Run(
            new LoadSceneJob("Next", new(), SceneLoadMode.Additive, loadAsync, mainScene: true, 1),
            new UnloadSceneJob(old, SceneLoadMode.Single, loadAsync, mainScene: true, 1));

        // Frames count from the first report, and the invariant culture keeps the decimal point
        // whatever the machine's settings.
        Assert.Equal(reports, string.Join(' ', m_Reports.Select((report, i) =>
            string.Create(CultureInfo.InvariantCulture, $"{m_ReportFrames[i] - m_ReportFrames[0]}:{report}"))));
        Assert.Null(Scenes.Find(old));
    }

    [Fact]
    public void ASceneThatCannotBeLoadedEndsTheQueue()
    {
        Run(new LoadSceneJob("Nowhere", new(), SceneLoadMode.Additive, true, true, 1), new HalfThenTooMuch(1));

        Assert.Equal("The scene \"Nowhere\" could not be loaded.", Log.Entries[^1].Message);
        // The second job would have raised the progress, so a maximum of 0 shows that it never
        // ran.
        Assert.Equal(0, m_Reports.Max());
    }

    [Fact]
    public void AnActionTakesAFrameAndARoutineItsOwnFrames()
    {
        var frames = new List<long>();
        Run(new ExecuteActionJob(() => frames.Add(Time.FrameCount), 1), new ExecuteEnumeratorJob(TwoFrames(), 1));

        // The action runs in frame f, the routine starts in f + 1, and its two yields bring it to
        // f + 3.
        Assert.Equal([frames[0], frames[0] + 1, frames[0] + 3], frames);
        Assert.Equal([0, 0.5f, 1], m_Reports.Distinct());

        IEnumerator TwoFrames()
        {
            frames.Add(Time.FrameCount);
            yield return null;
            yield return null;
            frames.Add(Time.FrameCount);
        }
    }

    private void Run(params Job[] jobs)
    {
        m_Processor.SetProgressInfo(this);
        // The owner has to outlive the scenes that the jobs unload, as the routine runs on it.
        var owner = new SceneObject("Owner").KeepAcrossScenes().AddComponent<Camera>();
        var routine = owner.StartRoutine(m_Processor.Execute(new Queue<Job>(jobs)));
        m_Run.StepUntil(() => routine.IsDone);
    }

    private sealed class HalfThenTooMuch(float weight) : Job(weight)
    {
        public override IEnumerator Execute()
        {
            ReportProgress(0.5f);
            yield return null;
            // Far above 1 on purpose: the bar must stop at the end of this job's share.
            ReportProgress(7);
        }
    }
}
