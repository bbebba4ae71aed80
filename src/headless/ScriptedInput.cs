namespace Orvane.Headless;

/// <summary>
/// A player's hands. Everything goes through the host's input queue, as a window's events do, and the frames that it
/// takes are stepped. Positions are in screen pixels from the lower left corner.
/// </summary>
public static class ScriptedInput
{
    private const double WHEEL_SETTLES_IN_SECONDS = 0.6;

    extension<TRun>(TRun run) where TRun : HeadlessRun
    {
        /// <summary>Clicks a text or a named object. Throws if it is missing, hidden or covered.</summary>
        public TRun Tap(string textOrName) => run.Tap(run.PositionOf(textOrName));

        public TRun Tap(Component part) =>
            run.Tap(ScreenReader.CenterOf(run.Reach(part.RectTransform, part.SceneObject.Name)));

        public TRun Tap(Vector2 position, int pointer = InputEvent.MOUSE) =>
            run.Press(position, pointer).Release(position, pointer);

        /// <param name="pointer">The mouse, or a finger counted from 0.</param>
        public TRun Press(Vector2 position, int pointer = InputEvent.MOUSE) =>
            run.Send(new InputEvent(InputKind.PointerDown) { Position = position, PointerId = pointer });

        public TRun MoveTo(Vector2 position, int pointer = InputEvent.MOUSE) =>
            run.Send(new InputEvent(InputKind.PointerMove) { Position = position, PointerId = pointer });

        public TRun Release(Vector2 position, int pointer = InputEvent.MOUSE) =>
            run.Send(new InputEvent(InputKind.PointerUp) { Position = position, PointerId = pointer });

        /// <summary>Presses, moves in a straight line for a number of frames, and lets go.</summary>
        public TRun Drag(Vector2 from, Vector2 to, int frames = 20, int pointer = InputEvent.MOUSE)
        {
            run.Press(from, pointer);
            for (var frame = 1; frame < frames; frame++)
                run.MoveTo(Vector2.Lerp(from, to, (float)frame / frames), pointer);
            return run.MoveTo(to, pointer).Release(to, pointer);
        }

        /// <summary>Turns the wheel, negative to scroll down, and waits for the list to come to rest.</summary>
        public TRun Wheel(Vector2 position, float notches) => run.MoveTo(position)
            .Send(new InputEvent(InputKind.Wheel) { Position = position, Wheel = notches })
            .Wait(WHEEL_SETTLES_IN_SECONDS);

        public TRun PressKey(Key key, bool shift = false) => run.HoldKey(key, shift).ReleaseKey(key);

        public TRun HoldKey(Key key, bool shift = false) =>
            run.Send(new InputEvent(InputKind.KeyDown) { Key = key, Shift = shift });

        public TRun ReleaseKey(Key key) => run.Send(new InputEvent(InputKind.KeyUp) { Key = key });

        /// <summary>Types into the field that has the keyboard. Throws if none has.</summary>
        public TRun Type(string text) => run.Host.TextEntryActive
            ? run.Send(new InputEvent(InputKind.Text) { Text = text })
            : throw new InvalidOperationException($"No field has the keyboard to take \"{text}\".");

        public TRun Wait(double seconds)
        {
            run.StepSeconds(seconds);
            return run;
        }

        private TRun Send(InputEvent inputEvent)
        {
            run.Host.Send(inputEvent);
            run.Step();
            return run;
        }
    }
}
