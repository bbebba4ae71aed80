/*
 * Checks how a tween runs and how it dies, stepping a headless run by hand. StartTween moves
 * m_Value to 20 over two seconds at a linear pace and notes completion in m_Events, so the tests
 * read both fields to see what happened.
 */
namespace Orvane.Platform.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessRun m_Run = new();
    private readonly List<string> m_Events = [];
    private float m_Value;

    public void Dispose() => m_Run.Dispose();

    [Theory]
    [InlineData(false, 12.5f)]
    [InlineData(true, 17.5f)]
    public void ATweenStartsFromTheValueAfterItsDelayAndEndsExactly(bool unscaled, float afterTwoSeconds)
    {
        Time.Scale = 0.5f;
        var tween = StartTween();
        (tween.Delay, tween.UsesUnscaledTime) = (0.5f, unscaled);
        m_Run.Step();
        // Changed during the delay, so the tween must not have read its start yet.
        m_Value = 10;

        // At half scale 2 s count as 1 s, less 0.5 s of delay: a quarter of the way from 10 to 20
        // is 12.5. Unscaled, 1.5 s of 2 s gives 17.5.
        m_Run.Step(119);
        Assert.Equal(afterTwoSeconds, m_Value, 0.01f);

        m_Run.StepUntil(() => !tween.IsActive);
        Assert.Equal(20, m_Value);
        Assert.Equal(["completed"], m_Events);
    }

    [Fact]
    public void ATweenIsKilledByItsTargetOrWithItOrByItsOwnFailure()
    {
        var owner = SceneObject.Spawn("Owner");
        Tween[] tweens = [StartTween(), StartTween(), StartTween()];
        tweens[0].Target = owner;
        tweens[1].Target = this;
        tweens[2].Easing = _ => throw new InvalidOperationException("Expected by the test.");

        owner.DestroyNow();
        Tween.KillAll(this);
        m_Run.StepSeconds(3);

        Assert.Equal(0, m_Value);
        Assert.Empty(m_Events);
        Assert.All(tweens, tween => Assert.False(tween.IsActive));
        Assert.Single(Log.Entries);
    }

    private Tween StartTween()
    {
        var tween = Tween.To(() => m_Value, value => m_Value = value, 20f, duration: 2);
        tween.Easing = Ease.Linear;
        tween.Completed = () => m_Events.Add("completed");
        return tween;
    }
}
