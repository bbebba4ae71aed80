/*
 * Checks the frame loop: routines, background work, asset loading and failures in callbacks.
 * Nothing moves on by itself; a test starts something and then drives frames through m_Run until
 * the result is due. Failures that the loop survives are read from Log.Entries.
 */
using System.Collections;

namespace Orvane.Platform.Tests;

public sealed class MainLoopTests : IDisposable
{
    private readonly HeadlessRun m_Run = new();

    public void Dispose() => m_Run.Dispose();

    [Fact]
    public void RoutinesWaitForFramesNestedRoutinesAndScaledTime()
    {
        var frames = new List<long>();
        Time.Scale = 0.5f;
        SceneObject.Spawn("Owner").AddComponent<Camera>().StartRoutine(Outer());
        m_Run.StepSeconds(2);

        // Inner resumes one frame later, and Outer goes on in that same frame. Half a second at
        // half speed is one real second, some 60 frames, so the last entry is about 1 + 60.
        Assert.Equal([0, 1, 1], frames[..3]);
        Assert.InRange(frames[3], 61, 63);

        IEnumerator Outer()
        {
            frames.Add(Time.FrameCount);
            yield return Inner();
            frames.Add(Time.FrameCount);
            yield return Wait.Seconds(0.5f);
            frames.Add(Time.FrameCount);
        }

        IEnumerator Inner()
        {
            yield return null;
            frames.Add(Time.FrameCount);
        }
    }

    [Fact]
    public void WorkRunsElsewhereAndComesBackOnTheMainThread()
    {
        var main = Environment.CurrentManagedThreadId;
        var (worker, resumed) = m_Run.Finish(Work());

        Assert.NotEqual(main, worker);
        Assert.Equal(main, resumed);

        // Tuple elements are evaluated from left to right, so the second id is read after the
        // await and shows where the method resumed.
        static async Task<(int, int)> Work() =>
            (await Worker.Run(() => Environment.CurrentManagedThreadId), Environment.CurrentManagedThreadId);
    }

    [Fact]
    public void AForgottenFailureIsLogged()
    {
        Worker.Run(() => throw new InvalidOperationException("Lost")).Forget();
        m_Run.Step();

        Assert.Equal("Lost", Assert.Single(Log.Entries).Message);
    }

    [Fact]
    public void AFailedLoadTakesAFrameAndNamesItsFile()
    {
        var load = new AssetReference("nowhere.txt").StartLoad<TextAsset>();
        // The load is not done at once even though the file is missing; the failure arrives with
        // the next frame.
        Assert.False(load.IsDone);
        m_Run.Step();

        Assert.Equal((true, false), (load.IsDone, load.Succeeded));
        Assert.Contains("nowhere.txt", Assert.Single(Log.Entries).Message);
    }

    [Fact]
    public void ACallbackThatFailsIsLoggedUnlessTheContentIsDamaged()
    {
        SceneObject.Spawn("Failing").AddComponent(new Failing(new InvalidOperationException("Lost")));
        m_Run.Step();
        Assert.Equal("Lost", Assert.Single(Log.Entries).Message);

        var damaged = new ContentException("settings.json", "it is damaged");
        SceneObject.Spawn("Damaged").AddComponent(new Failing(damaged));
        // Damaged content ends the step with the very same exception, unwrapped, instead of a log
        // entry. That it surfaces here and not in AddComponent shows that Wake is left to the next
        // step.
        Assert.Same(damaged, Assert.Throws<ContentException>(() => m_Run.Step()));
    }

    private sealed class Failing(Exception exception) : Component
    {
        protected override void Wake() => throw exception;
    }
}
