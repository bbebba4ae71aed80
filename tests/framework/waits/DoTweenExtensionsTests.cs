/*
 * Checks the tasks that wait for a tween. Each case starts from a paused tween, waits through one
 * of the two extension methods, and then kills or plays it.
 */
using Orvane.Framework.Core.Extensions;

namespace Orvane.Framework.Tests;

public sealed class DoTweenExtensionsTests : IDisposable
{
    private readonly HeadlessRun m_Run = new();

    public void Dispose() => m_Run.Dispose();

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AWaitEndsWhenTheTweenRunsOutOrIsKilledAndAPausedTweenRunsOnlyWhenPlayed(bool played, bool killed)
    {
        var value = 0f;
        var tween = Tween.To(() => value, next => value = next, 1, duration: 0.5f);
        tween.Pause();

        var wait = played ? tween.PlayAndWaitForCompleteTask() : tween.WaitForCompleteTask();
        m_Run.StepSeconds(1);
        // A second is twice the tween's duration, so a played one is done, while a paused one has
        // not moved.
        Assert.Equal((played, played ? 1 : 0), (wait.IsCompleted, value));

        if (killed)
            tween.Kill();
        else
            tween.Play();
        m_Run.StepSeconds(1);

        // A kill also ends the wait successfully, not as cancelled, and leaves the value where it
        // was.
        Assert.True(wait.IsCompletedSuccessfully);
        Assert.Equal(killed ? 0 : 1, value);
    }
}
