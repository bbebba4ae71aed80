/*
 * Plays a clip on a scene object and checks that each clip event reaches the callback matching its
 * argument: a number, a string, or the event itself when it has none.
 */
using Orvane.Framework.Core.Events;

namespace Orvane.Framework.Tests;

public sealed class AnimationEventTriggerTests
{
    [Fact]
    public void AClipsEventsArriveByTheTypeOfTheirArgument()
    {
        const string METHOD = nameof(AnimationEventTrigger.OnAnimationEvent);
        using var run = new HeadlessRun();
        var heard = new List<object>();
        var trigger = SceneObject.Spawn("Animated").AddComponent<AnimationEventTrigger>();
        trigger.IntCallback += number => heard.Add(number);
        trigger.StringCallback += heard.Add;
        trigger.AnimationEventCallback += clipEvent => heard.Add(clipEvent.Time);

        ClipEvent[] events = [new(METHOD, 0.1f, 3), new(METHOD, 0.2f, "step"), new(METHOD, 0.3f)];
        trigger.SceneObject.AddComponent(
            new ClipPlayer { DefaultClip = new AnimationClip("Walk", 1) { Events = events } });
        // One second covers the whole clip, so all three events fire, in order of time.
        run.StepSeconds(1);

        Assert.Equal([3, "step", 0.3f], heard);
    }
}
