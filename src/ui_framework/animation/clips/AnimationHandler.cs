using System.Collections;

namespace Orvane.Framework.Animation;

/// <summary>
/// Plays clips on the <see cref="ClipPlayer"/> of its object, and lets code wait for them. Each clip that it plays
/// calls StartAnimation and EndAnimation on the object's components. While the player is disabled nothing happens.
/// </summary>
public sealed class AnimationHandler : Component
{
    private ClipPlayer? m_Animation;

    public ClipWrapMode _WrapMode { get; set; }

    private ClipPlayer? RunningPlayer => m_Animation is { IsRunning: true } ? m_Animation : null;

    public static IEnumerator WaitForAnimation(ClipPlayer animation)
    {
        do
            yield return null;
        while (animation.IsPlaying);
    }

    // Clips are shared between objects, so one that another handler has marked is left as it is.
    public static void SetAnimationEvents(AnimationClip clip) =>
        clip.Events = [.. clip.Events.Union(ClipMarks.Of(clip))];

    public void AddClip(AnimationClip clip)
    {
        if (RunningPlayer is not { } player)
            return;

        SetAnimationEvents(clip);
        player.DefaultClip = clip;
    }

    public void RemoveClip(AnimationClip clip) => RunningPlayer?.RemoveClip(clip);

    public void PlayAnimation(AnimationClip clip)
    {
        if (RunningPlayer != null)
            PlayAnimation(clip.Name);
    }

    public void PlayAnimation(string clipName)
    {
        if (m_Animation?.FindState(clipName)?.Clip is { } clip)
        {
            SetAnimationEvents(clip);
            clip.WrapMode = _WrapMode;
        }

        m_Animation?.Play(clipName);
    }

    /// <summary>A routine that plays the clip and lasts until it has ended, and at least a frame.</summary>
    public IEnumerator PlayAnimationRoutine(AnimationClip clip)
    {
        if (RunningPlayer is not { } player)
            yield break;

        PlayAnimation(clip);
        yield return WaitForAnimation(player);
    }

    public Task PlayAnimation_Task(AnimationClip clip)
    {
        PlayAnimation(clip);
        return Wait.Until(() => RunningPlayer is not { IsPlaying: true });
    }

    /// <summary>Shows the clip's first frame, with nothing playing.</summary>
    public void ResetToStart(AnimationClip clip)
    {
        if (RunningPlayer is not { } player || player.FindState(clip.Name) is not { } state)
            return;

        state.Time = 0;
        player.DefaultClip = state.Clip;
        player.Play();
        player.Sample();
        player.Stop();
    }

    protected override void Wake()
    {
        m_Animation = GetComponent<ClipPlayer>();
        m_Animation?.PlayAutomatically = false;

        // A player that stands before the handler on the object has started already.
        m_Animation?.Stop();
    }
}
