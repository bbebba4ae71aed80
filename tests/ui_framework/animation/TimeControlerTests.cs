/*
 * Checks the timer that turns passing time into a shaped value, without any animation on it. One
 * test drives Update by hand and compares the whole course of events and values with a line of
 * text, and another plays a finished timer again. The last two look at the value alone: GetT
 * applies the settings of TDimension to a time, and GetTByFunction gives the bare ease.
 */
using Orvane.Framework.Animation.TimeControler;
using static Orvane.Framework.Animation.TimeControler.TimeControler;

namespace Orvane.UiFramework.Tests;

public sealed class TimeControlerTests
{
    private const float FRAME = 0.25f;

    // Each update is a quarter of a second: its events, then its value in tenths, with a star while a loop runs.
    [Theory]
    [InlineData(0, 0, 0, 0, "done 0, 10")]
    [InlineData(1, 0, 0, 0, "start 5*, 10*, 10*, end last done 10, 10")]
    [InlineData(1, 0, 0, 1, "start 5*, 10*, 10*, end last done 10, 10")]
    [InlineData(-1, 0, 0, 0, "start 5*, 10*, 10*, end start 5*, 10*")]
    [InlineData(2, 0.5f, 0, 0, "delay 0, start 5*, 10*, 10*, end 10, start 5*, 10*, 10*, end last done 10")]
    [InlineData(1, 0.5f, 1, 0.5f,
        "delay 0, start 5*, 10*, 10*, end last 10, 10, 0, start 5*, 10*, 10*, end last done 10")]
    public void ItRunsItsDelaysLoopsAndRepeatsInOrder(int loops, float delay, int repeats, float pause, string expected)
    {
        // A loop lasts two updates, yet its end is reported two updates after it reaches full
        // value: 5, 10, 10, then "end". An endless timer starts its next loop in the same update.
        var timer = new TimeControler
        {
            Duration = 2 * FRAME,
            EaseFunction = EaseFunctions.Linear,
            Loops = loops,
            FirstDelay = delay,
            Delay = delay,
            SequenceLoops = repeats,
            SequenceLoopDelay = pause,
        };
        var events = "";
        // The event's number picks its word, so the array must keep the order of the enum.
        timer.Action += happened => events += new[] { "delay ", "start ", "end ", "last " }[(int)happened];
        timer.TIMING_COMPETED += () => events += "done ";
        timer.Play();

        // The query is lazy: the timer advances as string.Join reads it, so reading it twice would
        // play on.
        var seen = expected.Split(", ").Select(_ =>
        {
            // Cleared before each update, which also drops whatever Play itself has raised.
            events = "";
            var value = timer.Update(FRAME);
            return $"{events}{value * 10}{(timer.IsLoopingProgressing() ? "*" : "")}";
        });

        Assert.Equal(expected, string.Join(", ", seen));
    }

    [Theory]
    [InlineData(PlayMode.FromBegin, true)]
    [InlineData(PlayMode.FromBeginOnce, false)]
    [InlineData(PlayMode.RandomInTime, true)]
    [InlineData(PlayMode.RandomInTimeOnce, false)]
    public void OnlySomeModesRewindOnASecondPlay(PlayMode mode, bool rewinds)
    {
        using var run = new HeadlessRun();
        var timer = new TimeControler { _PlayMode = mode, Loops = 1 };
        timer.Play();
        Assert.Equal(mode is PlayMode.RandomInTime or PlayMode.RandomInTimeOnce, timer.Update(0) > 0);

        timer.Update(2);
        // Completion comes in an update after the one that uses up the time, so one without time
        // follows.
        timer.Update(0);
        timer.Play();

        Assert.Equal(!rewinds, timer.IsCompleted());
    }

    [Fact]
    public void TheValueIsShaped()
    {
        AssertShape(shape => shape.YoyoEmulation = true, (0.25f, 0.5f), (0.5f, 1), (0.75f, 0.5f), (1, 0));
        // Each quarter rises in its first half and rests in its second: 0.0625 gives 0.125, and
        // 0.25 is held from 0.125 to 0.25.
        AssertShape(
            shape => (shape.TSplit, shape.TSplitPercentDelay) = (4, 0.5f),
            (0.0625f, 0.125f), (0.125f, 0.25f), (0.25f, 0.25f), (0.3125f, 0.375f), (1, 1));
        // The shifted time wraps round: 0.75 + 0.5 gives 0.25.
        AssertShape(shape => shape.TShift = 0.5f, (0.25f, 0.75f), (0.75f, 0.25f));
        // Halfway from 2 to 5 is 3.5, but at time 1 the end value takes over and gives the start,
        // 2.
        AssertShape(
            shape => (shape.TRange, shape.TEndValue) = (new Vector2(2, 5), TimeDimension.TimeEndValue.Start),
            (0.5f, 3.5f), (1, 2));
        AssertShape(shape => (shape.TEndValue, shape.TEndValueCustom) = (TimeDimension.TimeEndValue.Custom, 7), (1, 7));
    }

    [Theory]
    [InlineData(EaseFunctions.QuaterSin, 0, 0.383f, 1)]
    [InlineData(EaseFunctions.HalfSin, 0, 0.707f, 0)]
    [InlineData(EaseFunctions.Sin, 0, 0.5f, 0)]
    [InlineData(EaseFunctions.OutQuint, 0, 0.763f, 1)]
    [InlineData(EaseFunctions.OutElastic, 0, 1.039f, 1)]
    [InlineData(EaseFunctions.InOutCubic, 0, 0.031f, 1)]
    [InlineData(EaseFunctions.InCubic, 0, 0.016f, 1)]
    [InlineData(EaseFunctions.Digital, 1, 1, 0)]
    public void AnEaseHasItsCourse(EaseFunctions ease, float before, float atAQuarter, float after)
    {
        // Times outside 0 to 1 count as the nearer end: InCubic at 2 gives 1, not 8.
        Assert.Equal(before, GetTByFunction(-1, ease), tolerance: 0.001f);
        Assert.Equal(atAQuarter, GetTByFunction(0.25f, ease), tolerance: 0.001f);
        Assert.Equal(after, GetTByFunction(2, ease), tolerance: 0.001f);
    }

    private static void AssertShape(Action<TimeDimension> setUp, params (float Time, float Value)[] points)
    {
        // A new timer for each shape, so that no setting carries over to the next.
        var timer = new TimeControler { EaseFunction = EaseFunctions.Linear };
        setUp(timer.TDimension);
        Assert.All(points, point => Assert.Equal(point.Value, timer.GetT(point.Time), tolerance: 0.001f));
    }
}
