namespace Orvane.Platform;

public enum ClipWrapMode
{
    /// <summary>Plays once, and leaves the last pose.</summary>
    Default,
    Loop,
    PingPong,

    /// <summary>Holds the last pose, and never stops playing.</summary>
    Hold,
}

/// <summary>
/// Calls the method of this name on every component of the player's object that has one. It takes the argument; where
/// there is none, it takes the event itself or nothing.
/// </summary>
public readonly record struct ClipEvent(string Method, float Time, object? Argument = null);

/// <summary>One animated number, and how it is written to the player's object.</summary>
public readonly record struct ClipTrack(Curve Curve, Action<SceneObject, float> Apply);

/// <summary>Curves over a span of seconds, for a <see cref="ClipPlayer"/>.</summary>
public sealed class AnimationClip(string name, float length, params ClipTrack[] tracks)
{
    public string Name { get; } = name;

    public float Length { get; } = length;

    public ClipWrapMode WrapMode { get; set; }

    public ClipEvent[] Events { get; set => field = [.. value.OrderBy(clipEvent => clipEvent.Time)]; } = [];

    internal bool Repeats => WrapMode is ClipWrapMode.Loop or ClipWrapMode.PingPong && Length > 0;

    public void Pose(SceneObject target, float time)
    {
        foreach (var track in tracks)
            track.Apply(target, track.Curve.Evaluate(time));
    }

    /// <summary>The point of its curves that is shown when it has played for so long.</summary>
    internal float Wrap(float time) => WrapMode switch
    {
        ClipWrapMode.Loop when Repeats => time - MathF.Floor(time / Length) * Length,
        ClipWrapMode.PingPong when Repeats => MathF.Abs(MathF.IEEERemainder(time, 2 * Length)),
        _ => Math.Clamp(time, 0, Length),
    };
}
