/*
 * Checks the code that deals in time: the tester's time factor, countdown and date formats, cached
 * waits and fades. HeadlessRun advances the frames, so each test sets its state, steps a chosen
 * number of frames or seconds and then looks at the result.
 */
using System.Collections;
using Orvane.Framework.Core;
using Orvane.Framework.Core.Extensions;
using Orvane.Framework.Core.Helpers;
using Orvane.Framework.Core.Serialization;
using Orvane.Platform.Controls;

namespace Orvane.Framework.Tests;

public sealed class TimeTests : IDisposable
{
    private readonly HeadlessRun m_Run = new();

    public void Dispose() => m_Run.Dispose();

    [Fact]
    public void ATestersFactorHoldsTheTimeScaleOnlyWhileItIsInForce()
    {
        TimeScaler.SetTimeScaleDebug(100);
        m_Run.Step();
        Time.Scale = 0.5f;
        m_Run.Step(2);
        // The factor multiplies the game's own scale: 0.5 * 100 = 50. Taking the factor back to 1
        // has to restore 0.5.
        Assert.Equal(50, Time.Scale);
        Assert.True(m_Run.Shows("TimeScale: 50x"));

        TimeScaler.SetTimeScaleDebug(1);
        m_Run.Step();
        Assert.Equal(0.5f, Time.Scale);

        Time.Scale = 0;
        m_Run.StepSeconds(3.1);
        // With the factor at 1 a paused game must stay paused, however long it runs.
        Assert.Equal(0, Time.Scale);
        Assert.False(m_Run.Shows("TimeScale: 1x"));
    }

    /// <summary>
    /// Parts that are zero are left out. withSeconds keeps the seconds even at 0, and seconds above
    /// 0 show without it, as in the last row.
    /// </summary>
    [Theory]
    [InlineData("1.00:05:00", false, "1d 5m ")]
    [InlineData("1.00:05:00", true, "1d 5m 0s")]
    [InlineData("02:00:09", false, "2h 9s")]
    public void ACountdownLeavesOutItsZeros(string span, bool withSeconds, string text) =>
        Assert.Equal(text, DateTimeHelper.FormatTimeIntervalCountdown(TimeSpan.Parse(span), withSeconds));

    [Fact]
    public void ADateIsStoredAsItsTicks()
    {
        Assert.Equal("""{"_ticks":1234}""", RecordJson.Write(new SerializableDateTime(new DateTime(1234))));
    }

    [Fact]
    public void RoutinesShareADelayAndEachWaitsItsOwnTime()
    {
        // Waits are cached by hundredths of a second: 0.504 rounds to 0.50 and shares that object,
        // while 0.505 becomes 0.51.
        Assert.Same(WaitFor.Seconds(0.5f), WaitFor.Seconds(0.504f));
        Assert.Equal(0.51f, WaitFor.Seconds(0.505f).Seconds);

        var routine = SceneObject.Spawn("Owner").AddComponent<Camera>().StartRoutine(Twice());
        m_Run.StepUntil(() => routine.IsDone);
        // Both waits yield the same cached object, so it must not carry progress over, or the
        // second would end early and the total fall short of 1.
        Assert.InRange(Time.Elapsed, 1, 1.1);

        static IEnumerator Twice()
        {
            yield return WaitFor.Seconds(0.5f);
            yield return WaitFor.Seconds(0.5f);
        }
    }

    [Fact]
    public void AFadeRunsWhileTheGameIsPaused()
    {
        Time.Scale = 0;
        var group = SceneObject.Spawn("Group").AddComponent<CanvasGroup>();
        var fade = group.FadeInAlpha_Task(1, 0, 1);

        m_Run.Step(6);
        // Scaled time stands still here, so a half-finished fade shows that it runs on unscaled
        // time.
        Assert.Equal(0.5f, group.Alpha, 0.001f);
        m_Run.Finish(fade);
        Assert.Equal(1, group.Alpha);
    }
}
