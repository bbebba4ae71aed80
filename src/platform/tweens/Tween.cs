namespace Orvane.Platform;

/// <summary>
/// Moves a value over time, one step in each frame. It plays from the moment it is made, and takes its start value
/// when its delay is over. One whose callback throws is logged and killed.
/// </summary>
public sealed class Tween
{
    private static readonly List<Tween> s_Active = [];

    private readonly float m_Duration;
    private readonly Action<float> m_Apply;
    private double m_Elapsed;

    static Tween() => RunState.OnReset(s_Active.Clear);

    private Tween(float duration, Action<float> apply)
    {
        m_Duration = duration;
        m_Apply = apply;
        s_Active.Add(this);
    }

    public Func<float, float> Easing { get; set; } = Ease.OutQuad;

    public float Delay { get; set; }

    /// <summary>Its own speed, on top of that of the clock it follows.</summary>
    public float TimeScale { get; set; } = 1;

    public bool UsesUnscaledTime { get; set; }

    /// <summary>What <see cref="KillAll"/> knows it by. The tween dies with a target that is destroyed.</summary>
    public object? Target { get; set; }

    public Action? Completed { get; set; }

    public bool IsActive { get; private set; } = true;

    public bool IsPaused { get; private set; }

    /// <summary>Hands the eased fraction, from 0 to 1, to a function.</summary>
    public static Tween Run(float duration, Action<float> apply) => new(duration, apply);

    public static Tween To(Func<float> get, Action<float> set, float end, float duration) =>
        To(get, set, end, duration, float.Lerp);

    public static Tween To(Func<long> get, Action<long> set, long end, float duration) =>
        To(get, set, end, duration, static (from, to, t) => (long)Math.Round(double.Lerp(from, to, t)));

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        To(get, set, end, duration, Vector2.Lerp);

    public static Tween To(Func<Color> get, Action<Color> set, Color end, float duration) =>
        To(get, set, end, duration, Color.Lerp);

    public static void KillAll(object target)
    {
        for (int i = 0, count = s_Active.Count; i < count; i++)
        {
            if (ReferenceEquals(s_Active[i].Target, target))
                s_Active[i].Kill();
        }
    }

    public void Play() => IsPaused = false;

    public void Pause() => IsPaused = true;

    /// <summary>Ends it where it stands.</summary>
    public void Kill() => IsActive = false;

    internal static void StepAll()
    {
        for (int i = 0, count = s_Active.Count; i < count; i++)
        {
            try
            {
                s_Active[i].Step();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        s_Active.RemoveAll(static tween => !tween.IsActive);
    }

    private static Tween To<T>(Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> mix)
        where T : struct
    {
        T? start = null;
        return new Tween(duration, fraction =>
        {
            start ??= get();
            set(fraction == 1 ? end : mix(start.Value, end, fraction));
        });
    }

    private void Step()
    {
        if (Target is SceneEntity { IsDestroyed: true })
            Kill();
        if (!IsActive || IsPaused)
            return;

        var goesOn = false;
        try
        {
            goesOn = Advance((UsesUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * TimeScale);
        }
        finally
        {
            if (!goesOn)
                Kill();
        }
    }

    private bool Advance(float seconds)
    {
        m_Elapsed += seconds;
        var played = (float)(m_Elapsed - Delay);
        if (played < m_Duration)
        {
            if (played >= 0)
                m_Apply(Easing(played / m_Duration));
            return true;
        }

        m_Apply(1);
        Completed?.Invoke();
        return false;
    }
}
