namespace Orvane.Game.Gui;

/// <summary>
/// The pointing hand's own motion: a tap over a button, or a slide along a stroke that the player is to trace. It runs
/// in unscaled time, so that it keeps its pace at any speed of the game.
/// </summary>
public sealed class TutorialHand : Component
{
    private const float TAP_DEPTH = 22;
    private const float TAP_SECONDS = 0.9f;
    private const float SLIDE_SECONDS = 1.8f;

    /// <summary>Null for a tap on the spot.</summary>
    public RectTransform? From { get; init; }

    public RectTransform? To { get; init; }

    protected override void Update()
    {
        var time = (float)Time.UnscaledElapsed;
        if (From == null || To == null)
        {
            var press = MathF.Abs(MathF.Sin(time * MathF.PI / TAP_SECONDS));
            RectTransform.AnchoredPosition = new Vector2(0, -TAP_DEPTH * press);
            return;
        }

        // It slides for most of the cycle, then waits a moment at the end before starting again.
        var along = Math.Clamp(time % SLIDE_SECONDS / (SLIDE_SECONDS * 0.8f), 0, 1);
        var start = From.Position;
        var end = To.Position;
        Transform.Position = Vector3.Lerp(start, end, along * along * (3 - 2 * along));
    }
}
