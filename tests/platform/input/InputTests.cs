/*
 * Checks touch phases, key presses and tilt as the static Input reports them. Tests send input
 * through Run or straight to its host, and then read the state that the latest frame left.
 */
using Orvane.Platform.Kit;

namespace Orvane.Platform.Tests;

public sealed class InputTests : InterfaceTest
{
    [Fact]
    public void EachFingerGoesThroughItsOwnPhases()
    {
        Run.Press(new Vector2(10, 10), pointer: 0).Press(new Vector2(90, 90), pointer: 1);
        // Each press takes a frame, so the first finger is already resting when the second begins.
        Assert.Equal([TouchPhase.Stationary, TouchPhase.Began], Input.Touches.Select(touch => touch.Phase));

        Run.Release(new Vector2(10, 10), pointer: 0).MoveTo(new Vector2(80, 80), pointer: 1);
        Assert.Equal([new Touch(1, new Vector2(80, 80), TouchPhase.Moved)], Input.Touches);
    }

    [Fact]
    public void TwoQuickPressesOfAKeyCountTwiceAndARepeatNotAtAll()
    {
        // Sent without a frame between them, the two presses are reported in two successive
        // frames. The last event leaves the key down, so holding it again is a repeat.
        foreach (var kind in new[] { InputKind.KeyDown, InputKind.KeyUp, InputKind.KeyDown })
            Run.Host.Send(new InputEvent(kind) { Key = Key.Back });

        Run.Step();
        Assert.True(Input.BackPressed);
        Run.Step();
        Assert.True(Input.BackPressed);
        Run.HoldKey(Key.Back);
        Assert.False(Input.BackPressed);
    }

    [Fact]
    public void ArrowsTiltUnlessThePlayerIsTypingOrThereIsASensor()
    {
        Show(Ui.Page(Ui.Field()));
        Assert.Equal(-Vector2.UnitY, Input.Tilt);

        var diagonal = Vector2.Normalize(new Vector2(-1, 1));
        Run.HoldKey(Key.Left).HoldKey(Key.Up).ReleaseKey(Key.Left).ReleaseKey(Key.Up);
        // The tilt set by the arrows stays after their release.
        Assert.Equal(diagonal, Input.Tilt);

        // With the field focused the arrow belongs to the text, so the tilt must not change.
        Run.Tap("Field").PressKey(Key.Right);
        Assert.Equal(diagonal, Input.Tilt);

        Run.Host.Tilt = Vector2.UnitX;
        Assert.Equal(Vector2.UnitX, Input.Tilt);
    }
}
