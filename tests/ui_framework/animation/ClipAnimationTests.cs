/*
 * Checks how an animation clip moves an object, played on request through an AnimationHandler or
 * by an AnimationBasic that starts itself. The run makes 8 frames a second and the clip takes X
 * from 10 to 18 in one second, so a frame of playing adds 1 to X. Each test adds its component
 * through AddHandler or AddBasic, steps the run and reads X back, while the Listener on the same
 * object records starts and ends.
 */
using Orvane.Framework.Animation;

namespace Orvane.UiFramework.Tests;

public sealed class ClipAnimationTests : IDisposable
{
    /// <summary>
    /// Stays above m_Listener: field initializers run in textual order, so the run exists before
    /// the object is spawned.
    /// </summary>
    private readonly HeadlessRun m_Run = new() { FrameRate = 8 };
    private readonly Listener m_Listener = SceneObject.Spawn("Animated").AddComponent<Listener>();
    private readonly AnimationClip m_Slide = new("Slide", length: 1, new ClipTrack(
        Curve.Linear(10, 18), (target, x) => target.Transform.LocalPosition = new Vector3(x, 0, 0)));

    private float X => m_Listener.Transform.LocalPosition.X;

    public void Dispose() => m_Run.Dispose();

    [Theory]
    [InlineData(ClipWrapMode.Default, 18, "start end")]
    [InlineData(ClipWrapMode.Hold, 18, "start end")]
    [InlineData(ClipWrapMode.Loop, 12, "start end start")]
    [InlineData(ClipWrapMode.PingPong, 16, "start end")]
    public void AClipWrapsAndCallsItsEvents(ClipWrapMode mode, float x, string heard)
    {
        var handler = AddHandler(mode);

        var played = handler.PlayAnimation_Task(m_Slide);
        // Ten frames are 1.25 seconds. Loop is then 0.25 into its second pass, at 12, and PingPong
        // is on its way back at 0.75, at 16.
        m_Run.Step(10);

        Assert.Equal(x, X, tolerance: 0.001f);
        Assert.Equal(heard, string.Join(' ', m_Listener.Heard));
        // Hold also rests at 18, but its task stays open, as do those of Loop and PingPong.
        Assert.Equal(mode == ClipWrapMode.Default, played.IsCompleted);
    }

    [Fact]
    public void AHandlerRewindsAndDoesNothingWithoutARunningPlayer()
    {
        var handler = AddHandler(ClipWrapMode.Default);
        handler.StartRoutine(handler.PlayAnimationRoutine(m_Slide));
        m_Run.Step(4);
        Assert.Equal(14, X, tolerance: 0.001f);

        handler.ResetToStart(m_Slide);
        handler.GetComponent<ClipPlayer>()!.Enabled = false;

        // Without a running player the task comes back already completed, and X stays where
        // ResetToStart put it.
        Assert.True(handler.PlayAnimation_Task(m_Slide).IsCompleted);
        m_Run.Step(4);
        Assert.Equal(10, X);
    }

    [Theory]
    [InlineData(ClipWrapMode.Default, false, 18)]
    [InlineData(ClipWrapMode.Default, true, 10)]
    [InlineData(ClipWrapMode.Loop, false, 18)]
    public void ASelfPlayingClipEndsOnceAndTakesItsPlayerAway(ClipWrapMode mode, bool returnsToStart, float x)
    {
        var basic = AddBasic(mode);
        basic.OnComepleteAnimationDefault = returnsToStart;
        var completions = 0;
        basic.SIGNAL_ANIMATION_COMPLETED += (_, _) => completions++;

        m_Run.StepSeconds(2.5);
        Assert.Equal(mode == ClipWrapMode.Loop ? 0 : 1, completions);
        // A loop is in the middle of a pass here. Stopping lets that pass run on to 18 and
        // complete once; a clip that is already over gets no second completion.
        basic.StopCurrentAnimation();
        m_Run.StepSeconds(2);

        Assert.Equal((1, x), (completions, X));
        Assert.Null(basic.GetComponent<ClipPlayer>());
    }

    [Fact]
    public void ASelfPlayingClipPausesWhileDisabledAndRestartsOnlyWhenForced()
    {
        var basic = AddBasic(ClipWrapMode.Default);
        m_Run.Step(3);

        basic.Enabled = false;
        m_Run.Step(3);
        basic.Enabled = true;
        basic.PlayOnIndex();
        m_Run.Step();
        // Four enabled frames have moved X by three. Had the disabled frames counted, it would be
        // at 16.
        Assert.Equal(13, X, tolerance: 0.001f);

        basic.PlayOnIndexForce();
        m_Run.Step(3);
        Assert.Equal(11, X, tolerance: 0.001f);
    }

    [Theory]
    [InlineData("Slide", true, 14)]
    [InlineData("Still", false, 12)]
    public void ASelfPlayingClipKeepsThePlayerOnItsObjectIfItHasTheClip(string clipName, bool kept, float x)
    {
        var player = m_Listener.SceneObject.AddComponent(new ClipPlayer
        {
            DefaultClip = clipName == m_Slide.Name ? m_Slide : new AnimationClip(clipName, length: 1),
        });
        AddBasic(ClipWrapMode.Default);
        m_Run.Step(4);

        // The kept player moves X in all four frames, the one that replaces it only by two.
        Assert.Equal((kept, x), (m_Listener.GetComponent<ClipPlayer>() == player, X));
    }

    private AnimationHandler AddHandler(ClipWrapMode mode)
    {
        m_Listener.SceneObject.AddComponent<ClipPlayer>();
        var handler = m_Listener.SceneObject.AddComponent(new AnimationHandler { _WrapMode = mode });
        handler.AddClip(m_Slide);
        return handler;
    }

    private AnimationBasic AddBasic(ClipWrapMode mode) => m_Listener.SceneObject.AddComponent(new AnimationBasic
    {
        Animations = [m_Slide],
        _WrapMode = mode,
        _AutoPlayIntex = AnimationBasic.AutoPlayIndex.IndexOnce,
    });

    private sealed class Listener : Component
    {
        public List<string> Heard { get; } = [];

        public void StartAnimation() => Heard.Add("start");

        public void EndAnimation() => Heard.Add("end");
    }
}
