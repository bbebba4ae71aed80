using Orvane.Framework.Core.Extensions;

namespace Orvane.Framework.Animation;

/// <summary>
/// Plays one of its clips when it is enabled, and pauses while it is not. Each clip gets a fresh
/// <see cref="ClipPlayer"/>, a frame after it was asked for, unless the player on the object already has it as its
/// default; the player is removed when the clip is over.
/// </summary>
public sealed class AnimationBasic : Component
{
    private ClipPlayer? m_Animation;
    private AnimationClip? m_PendingClip;
    private float m_PausedAt;
    private bool m_RemoveAtStart;
    private bool m_StopRequested;
    private bool m_ClipChosen;
    private bool m_StartTimeChosen;

    /// <summary>Raised when a clip that plays once, or that was asked to stop, has ended.</summary>
    public event EventHandler? SIGNAL_ANIMATION_COMPLETED;

    public enum AutoPlayIndex
    {
        Random,
        RandomOnce,
        Index,
        IndexOnce,
        None,
    }

    public enum StartTime
    {
        Random,
        RandomOnce,
        FromStart,
        FromStartOnce,
    }

    public AnimationClip[] Animations { get; set; } = [];

    /// <summary>Whether a clip that has ended goes back to its first frame.</summary>
    public bool OnComepleteAnimationDefault { get; set; }

    public ClipWrapMode _WrapMode { get; set; }

    public AutoPlayIndex _AutoPlayIntex { get; set; } = AutoPlayIndex.None;

    public int StartIndex { get; set; }

    public StartTime _StartTimeMode { get; set; } = StartTime.FromStartOnce;

    private ClipState? State =>
        m_Animation is { IsDestroyed: false, DefaultClip: { } clip } ? m_Animation.FindState(clip.Name) : null;

    public void PlayOnIndex() => PlayOnIndex(StartIndex, forcePlay: false);

    public void PlayOnIndexForce() => PlayOnIndex(StartIndex, forcePlay: true);

    public void PlayOnIndex(int index, bool forcePlay)
    {
        if (index >= 0 && index < Animations.Length)
            PlayAnimation(Animations[index], forcePlay);
    }

    /// <param name="forcePlay">Whether the clip starts afresh even if it is the one that is playing.</param>
    public void PlayAnimation(AnimationClip clip, bool forcePlay)
    {
        m_RemoveAtStart = false;

        // The object may have come with a player, and one that has the clip already plays on without a frame's gap.
        m_Animation = m_Animation.SafeObject() ?? GetComponent<ClipPlayer>();
        if (!forcePlay && State?.Clip.Name == clip.Name)
        {
            SetStartTime();
            return;
        }

        RemovePlayer();
        m_PendingClip = clip;
    }

    public void PlayOnIndexByType()
    {
        var once = _AutoPlayIntex is AutoPlayIndex.RandomOnce or AutoPlayIndex.IndexOnce;
        if (_AutoPlayIntex == AutoPlayIndex.None || (once && m_ClipChosen))
            return;

        m_ClipChosen |= once;
        var random = _AutoPlayIntex is AutoPlayIndex.Random or AutoPlayIndex.RandomOnce;
        PlayOnIndex(random ? RandomSource.Range(0, Animations.Length) : StartIndex, forcePlay: false);
    }

    public void SetStartTime()
    {
        var once = _StartTimeMode is StartTime.RandomOnce or StartTime.FromStartOnce;
        if (State is not { } state || (once && m_StartTimeChosen))
            return;

        m_StartTimeChosen |= once;
        state.NormalizedTime = _StartTimeMode is StartTime.Random or StartTime.RandomOnce ? RandomSource.Value : 0;
    }

    /// <summary>Jumps to the clip's end, or to its first frame if it would go back there, and ends it.</summary>
    public void StopCurrentAnimation()
    {
        if (State is not { } state)
            return;

        state.Time = OnComepleteAnimationDefault ? 0 : state.Length;
        m_PausedAt = 0;
        m_RemoveAtStart = false;
        m_StopRequested = true;
    }

    public void PauseCurrentAnimation()
    {
        if (State is not { } state)
            return;

        state.Speed = 0;
        m_PausedAt = state.NormalizedTime;
    }

    public void ContinueCurrentAnimation()
    {
        if (State is not { } state)
            return;

        state.Speed = 1;
        state.NormalizedTime = m_PausedAt;
        m_Animation!.Play();
    }

    public void ResetOnceSetttings() => m_ClipChosen = m_StartTimeChosen = false;

    /// <summary>Hands all the clips to a player that plays the first whenever it is enabled.</summary>
    public void DebugAnimation()
    {
        m_Animation = GetComponent<ClipPlayer>() ?? SceneObject.AddComponent<ClipPlayer>();
        foreach (var clip in Animations)
        {
            clip.WrapMode = _WrapMode;
            m_Animation.AddClip(clip);
        }

        m_Animation.DefaultClip = Animations.FirstOrDefault();
        m_Animation.PlayAutomatically = true;
    }

    /// <summary>Called by the clip.</summary>
    public void StartAnimation()
    {
        if (!m_StopRequested && !m_RemoveAtStart)
            return;

        // The player has moved on by a frame when the event arrives.
        State?.Clip.Pose(SceneObject, 0);
        RemovePlayer();
    }

    /// <summary>Called by the clip.</summary>
    public void EndAnimation()
    {
        if (State is not { } state || (_WrapMode != ClipWrapMode.Default && !m_StopRequested))
            return;

        if (OnComepleteAnimationDefault && !m_StopRequested)
        {
            state.Time = 0;
            m_Animation!.Play();
            m_RemoveAtStart = true;
        }
        else
        {
            // A looping clip has wrapped round by now.
            state.Clip.Pose(SceneObject, state.Length);
            RemovePlayer();
        }

        SIGNAL_ANIMATION_COMPLETED?.Invoke(this, EventArgs.Empty);
    }

    protected override void OnEnable()
    {
        ContinueCurrentAnimation();
        PlayOnIndexByType();
        SetStartTime();
    }

    protected override void Update()
    {
        // The player of the clip before goes only at the end of its frame.
        if (m_PendingClip is not { } clip || GetComponent<ClipPlayer>() != null)
            return;

        m_PendingClip = null;
        clip.Events = ClipMarks.Of(clip);
        clip.WrapMode = _WrapMode;
        m_Animation = SceneObject.AddComponent(new ClipPlayer { DefaultClip = clip, PlayAutomatically = false });
        SetStartTime();
        m_Animation.Play();
    }

    protected override void OnDisable() => PauseCurrentAnimation();

    protected override void OnDestroy() => GetComponent<ClipPlayer>()?.Destroy();

    private void RemovePlayer()
    {
        m_Animation?.Destroy();
        m_Animation = null;
        m_RemoveAtStart = m_StopRequested = false;
    }
}
