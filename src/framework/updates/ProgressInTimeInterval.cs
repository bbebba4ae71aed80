namespace Orvane.Framework.Core.Utilities;

/// <summary>An interval that repeats after a delay: how it is set, and how much of it is left.</summary>
public sealed class ProgressInTimeInterval
{
    /// <summary>How far into the current interval it is, from 0 to 1.</summary>
    public float IntervalPortion { get; set; }

    public bool ProgressCompleted { get; set; }

    /// <summary>How many intervals there are; a negative number never ends.</summary>
    public int Times { get; set; } = -1;

    /// <summary>The pause after each interval.</summary>
    public float DelayTime { get; set; }

    /// <summary>The pause before the first interval.</summary>
    public float FirstTimeDelay { get; set; }

    public int TimesLeft { get; private set; } = -1;

    public float DelayLeft { get; private set; }

    public float FirstDelayLeft { get; private set; }

    /// <param name="resetFirstDelay">Whether the first pause is to be waited out again.</param>
    public void Reset(bool resetFirstDelay)
    {
        (TimesLeft, DelayLeft) = (Times, DelayTime);
        if (resetFirstDelay)
            FirstDelayLeft = FirstTimeDelay;

        (IntervalPortion, ProgressCompleted) = (0, false);
    }
}
