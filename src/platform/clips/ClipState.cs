namespace Orvane.Platform;

/// <summary>How far one player has come in one clip.</summary>
public sealed class ClipState(AnimationClip clip)
{
    public AnimationClip Clip { get; } = clip;

    /// <summary>Seconds since the clip began. It goes on growing while the clip repeats.</summary>
    public float Time { get; set; }

    /// <summary>The time in lengths of the clip.</summary>
    public float NormalizedTime
    {
        get => Length > 0 ? Time / Length : 0;
        set => Time = value * Length;
    }

    public float Speed { get; set; } = 1;

    public float Length => Clip.Length;

    public bool IsPlaying { get; internal set; }
}
