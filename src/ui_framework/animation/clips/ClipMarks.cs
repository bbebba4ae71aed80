namespace Orvane.Framework.Animation;

internal static class ClipMarks
{
    /// <summary>The events by which a clip tells its object's components that it starts and ends.</summary>
    public static ClipEvent[] Of(AnimationClip clip) =>
        [new(nameof(AnimationBasic.StartAnimation), 0), new(nameof(AnimationBasic.EndAnimation), clip.Length)];
}
