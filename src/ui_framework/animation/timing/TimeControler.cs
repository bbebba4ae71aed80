namespace Orvane.Framework.Animation.TimeControler;

/// <summary>
/// Turns frame times into the progress of an animation. Changes to its delays and loops count from the next play.
/// </summary>
public sealed class TimeControler
{
    public const float MINIMAL_DURATION = 0.0001f;

    private readonly SequenceT m_SequenceT = new();
    private readonly Func<float, float> m_Ease;
    private bool m_Completed;
    private bool m_StartTimeSet;

    public TimeControler() => m_Ease = t => CustomEase ? EaseCurve.Evaluate(t) : GetTByFunction(t, EaseFunction);

    public event Action? TIMING_COMPETED;

    /// <summary>Raised whenever playing rewinds it.</summary>
    public event Action? RESET_FROM_ENABLE;

    public enum PlayMode
    {
        FromBegin,
        FromBeginOnce,

        /// <summary>Skips a random share of the first delay, or without one, of the first loop.</summary>
        RandomInTime,
        RandomInTimeOnce,

        /// <summary>Its owner waits to be told to play.</summary>
        OnPlay,
    }

    public enum EaseFunctions
    {
        Linear,
        QuaterSin,
        HalfSin,
        Sin,
        OutQuint,
        OutElastic,
        InOutCubic,
        InCubic,
        Digital,
    }

    /// <summary>Seconds to one loop.</summary>
    public float Duration { get; set; } = 1;

    public float FirstDelay { get; set; }

    /// <summary>The pause after each loop but the last.</summary>
    public float Delay { get; set; }

    /// <summary>Loops to one run; -1 is endless.</summary>
    public int Loops { get; set; } = -1;

    /// <summary>The pause before each further run.</summary>
    public float SequenceLoopDelay { get; set; }

    /// <summary>Runs after the first; -1 is endless.</summary>
    public int SequenceLoops { get; set; }

    public PlayMode _PlayMode { get; set; }

    /// <summary>Whether <see cref="EaseCurve"/> takes the place of <see cref="EaseFunction"/>.</summary>
    public bool CustomEase { get; set; }

    public Curve EaseCurve { get; set; } = Curve.Smooth();

    public EaseFunctions EaseFunction { get; set; } = EaseFunctions.QuaterSin;

    public TimeDimension TDimension { get; } = new();

    public Action<BasicT.ActionTypes>? Action
    {
        get => m_SequenceT.GetBasicT().Action;
        set => m_SequenceT.GetBasicT().Action = value;
    }

    public static float GetTByFunction(float t, EaseFunctions easeFunction)
    {
        t = Math.Clamp(t, 0, 1);
        return easeFunction switch
        {
            EaseFunctions.Linear => t,
            EaseFunctions.QuaterSin => MathF.Sin(t * 1.57079f),
            EaseFunctions.HalfSin => MathF.Sin(t * 3.1415f),
            EaseFunctions.Sin => (1 + MathF.Cos((t + 0.5f) % 1 * 6.283f)) / 2,
            EaseFunctions.OutQuint => 1 + MathF.Pow(t - 1, 5),
            EaseFunctions.OutElastic => 1 + MathF.Pow(2, -10 * t) * MathF.Sin((t - 0.0875f) * MathF.Tau / 0.35f),
            EaseFunctions.InOutCubic => t < 0.5f ? 8 * MathF.Pow(t, 4) : 1 - 8 * MathF.Pow(t - 1, 4),
            EaseFunctions.InCubic => t * t * t,
            _ => t < 0.5f ? 1 : 0,
        };
    }

    /// <summary>The progress at a time within a loop, from 0 to 1.</summary>
    public float GetT(float t) => TDimension.Shape(t, m_Ease);

    public float Update(float delta)
    {
        Duration = MathF.Max(Duration, MINIMAL_DURATION);
        var time = m_SequenceT.Update(delta / Duration, delta);
        if (m_Completed)
            return GetT(1);

        // It completes before it says so, so that a listener can play it again.
        m_Completed = m_SequenceT.IsCompleted();
        if (m_Completed)
            TIMING_COMPETED?.Invoke();
        return GetT(time);
    }

    public void Play() => ProcessPlay();

    public void ProcessPlay()
    {
        if (m_StartTimeSet && _PlayMode is PlayMode.FromBeginOnce or PlayMode.RandomInTimeOnce)
            return;

        var random = _PlayMode is PlayMode.RandomInTime or PlayMode.RandomInTimeOnce;
        Reset(random && FirstDelay != 0, random && FirstDelay == 0);
        m_StartTimeSet = true;
        RESET_FROM_ENABLE?.Invoke();
    }

    public void Reset(bool randomFirstDelay, bool randomDelay) => Rewind(Loops, randomFirstDelay, randomDelay);

    /// <summary>Makes it complete on its next update.</summary>
    public void Stop() => Rewind(loops: 0, randomFirstDelay: false, randomDelay: false);

    public bool IsCompleted() => m_Completed;

    /// <summary>True while a loop runs, false during every delay and pause.</summary>
    public bool IsLoopingProgressing() => m_SequenceT.IsProgressing();

    private void Rewind(int loops, bool randomFirstDelay, bool randomDelay)
    {
        m_Completed = m_StartTimeSet = false;
        m_SequenceT.SetSettings(
            loops, Delay, FirstDelay, SequenceLoops, SequenceLoopDelay, randomFirstDelay, randomDelay);
    }
}
