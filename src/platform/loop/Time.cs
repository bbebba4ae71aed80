namespace Orvane.Platform;

/// <summary>The host's clock, as the current frame sees it. Times are in seconds.</summary>
public static class Time
{
    // After a stall (a dragged window, a debugger) the game carries on instead of leaping ahead.
    private const float LONGEST_FRAME = 1 / 3f;

    private static TimeProvider s_Clock = TimeProvider.System;
    private static long s_StartedAt;
    private static long s_FrameStartedAt;

    static Time() => RunState.OnReset(() => Start(TimeProvider.System));

    /// <summary>For code that knows nothing of frames.</summary>
    public static TimeProvider Clock => s_Clock;

    /// <summary>How fast scaled time runs.</summary>
    public static float Scale { get; set; } = 1;

    public static float DeltaTime { get; private set; }

    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>The sum of all scaled frame times so far.</summary>
    public static double Elapsed { get; private set; }

    /// <summary>The sum of all unscaled frame times so far.</summary>
    public static double UnscaledElapsed { get; private set; }

    public static long FrameCount { get; private set; }

    /// <summary>Time since the start, read from the clock at this moment.</summary>
    public static float RealTime => (float)s_Clock.GetElapsedTime(s_StartedAt).TotalSeconds;

    public static DateTime Now => DateTime.SpecifyKind(s_Clock.GetLocalNow().DateTime, DateTimeKind.Local);

    public static DateTime UtcNow => s_Clock.GetUtcNow().UtcDateTime;

    internal static void Start(TimeProvider clock)
    {
        s_Clock = clock;
        s_StartedAt = s_FrameStartedAt = clock.GetTimestamp();
        Scale = 1;
        DeltaTime = UnscaledDeltaTime = 0;
        Elapsed = UnscaledElapsed = 0;
        FrameCount = 0;
    }

    internal static void BeginFrame()
    {
        var now = s_Clock.GetTimestamp();
        UnscaledDeltaTime = MathF.Min((float)s_Clock.GetElapsedTime(s_FrameStartedAt, now).TotalSeconds, LONGEST_FRAME);
        DeltaTime = UnscaledDeltaTime * Scale;
        Elapsed += DeltaTime;
        UnscaledElapsed += UnscaledDeltaTime;
        FrameCount++;
        s_FrameStartedAt = now;
    }
}
