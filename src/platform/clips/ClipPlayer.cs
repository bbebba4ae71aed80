using System.Reflection;

namespace Orvane.Platform;

/// <summary>Plays named clips on its object, one at a time.</summary>
public sealed class ClipPlayer : Component
{
    private static readonly Dictionary<(Type, string, Type), MethodInfo?> s_Receivers = [];

    private readonly Dictionary<string, ClipState> m_States = [];
    private ClipState? m_Current;

    /// <summary>The clip that <see cref="Play()"/> plays. Setting one adds it.</summary>
    public AnimationClip? DefaultClip
    {
        get;
        set
        {
            field = value;
            if (value != null)
                AddClip(value);
        }
    }

    /// <summary>Whether the default clip starts whenever the player is enabled.</summary>
    public bool PlayAutomatically { get; set; } = true;

    public bool UseUnscaledTime { get; set; }

    public bool IsPlaying => IsRunning && m_Current is { IsPlaying: true };

    public ClipState? FindState(string clipName) => m_States.GetValueOrDefault(clipName);

    public void AddClip(AnimationClip clip)
    {
        if (FindState(clip.Name)?.Clip != clip)
            m_States[clip.Name] = new ClipState(clip);
    }

    public void RemoveClip(AnimationClip clip)
    {
        if (m_States.Remove(clip.Name, out var state))
            state.IsPlaying = false;
        if (DefaultClip == clip)
            DefaultClip = null;
    }

    public void Play()
    {
        if (DefaultClip != null)
            Play(DefaultClip.Name);
    }

    /// <summary>Stops any other clip, and plays this one on from its state's time.</summary>
    public void Play(string clipName)
    {
        if (FindState(clipName) is not { } state)
        {
            Log.Warning($"\"{SceneObject.Name}\" has no clip named \"{clipName}\".");
            return;
        }

        if (state != m_Current)
            Stop();
        m_Current = state;
        state.IsPlaying = true;
    }

    /// <summary>Rewinds the clip, and leaves the object as it stands.</summary>
    public void Stop()
    {
        if (m_Current is not { IsPlaying: true } state)
            return;

        state.IsPlaying = false;
        state.Time = 0;
    }

    /// <summary>Poses the object as the playing clip's time has it.</summary>
    public void Sample()
    {
        if (m_Current is { IsPlaying: true } state)
            state.Clip.Pose(SceneObject, state.Clip.Wrap(state.Time));
    }

    protected override void OnEnable()
    {
        if (PlayAutomatically)
            Play();
    }

    protected override void Update()
    {
        if (m_Current is not { IsPlaying: true } state)
            return;

        var before = state.Time;
        state.Time += state.Speed * (UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);
        Sample();

        // The clip stops before its events are sent, so that a receiver can play it again.
        var after = state.Time;
        if (state.Clip.WrapMode == ClipWrapMode.Default && after > state.Length)
            Stop();
        SendEvents(state.Clip, before, after);
    }

    private static MethodInfo? FindReceiver(Type type, string method, Type parameter)
    {
        const BindingFlags ANY_INSTANCE = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        return s_Receivers.TryGetValue((type, method, parameter), out var receiver)
            ? receiver
            : s_Receivers[(type, method, parameter)] =
                type.GetMethod(method, ANY_INSTANCE, [parameter]) ?? type.GetMethod(method, ANY_INSTANCE, []);
    }

    private void SendEvents(AnimationClip clip, float from, float until)
    {
        if (!clip.Repeats)
        {
            SendEventsOfTurn(clip, turn: 0, from, until);
            return;
        }

        // Turn by turn, so that the end of one comes before the start of the next.
        for (var turn = Math.Max(0, (int)MathF.Ceiling(from / clip.Length) - 1); turn * clip.Length < until; turn++)
            SendEventsOfTurn(clip, turn, from - turn * clip.Length, until - turn * clip.Length);
    }

    private void SendEventsOfTurn(AnimationClip clip, int turn, float from, float until)
    {
        var bounces = clip.WrapMode == ClipWrapMode.PingPong && turn > 0;
        foreach (var clipEvent in clip.Events)
        {
            // A clip that bounces touches each end once, and that was in the turn before.
            var due = bounces && turn % 2 == 1 ? clip.Length - clipEvent.Time : clipEvent.Time;
            if (from <= due && due < until && !(bounces && due == 0))
                Send(clipEvent);
        }
    }

    private void Send(ClipEvent clipEvent)
    {
        var parameter = clipEvent.Argument?.GetType() ?? typeof(ClipEvent);
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (FindReceiver(components[i].GetType(), clipEvent.Method, parameter) is not { } receiver)
                continue;

            object[] arguments = receiver.GetParameters() is [] ? [] : [clipEvent.Argument ?? clipEvent];
            receiver.Invoke(components[i], BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }
    }
}
