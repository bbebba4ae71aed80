using Orvane.Framework.Core.Helpers;

namespace Orvane.Framework.Animation.TimeControler;

/// <summary>What becomes of a loop's time around its easing: steps, a way back, a range and a shift.</summary>
public sealed class TimeDimension
{
    private const float TOLERANCE = 0.00001f;

    public enum TimeEndValue
    {
        Start,
        End,
        Custom,
    }

    /// <summary>The number of steps in which the value climbs, each eased on its own.</summary>
    public uint TSplit { get; set; } = 1;

    /// <summary>The share of each step for which its end value is held.</summary>
    public float TSplitPercentDelay { get; set; }

    /// <summary>Bends the time before it is split into steps.</summary>
    public Curve TSplitEaseCurve { get; set; } = Curve.Linear();

    /// <summary>Whether the value runs to its end and back within one loop.</summary>
    public bool YoyoEmulation { get; set; }

    public Vector2 TRange { get; set; } = new(0, 1);

    /// <summary>Moves the value round within the range, by a share of it.</summary>
    public float TShift { get; set; }

    /// <summary>The value at the very end of a loop.</summary>
    public TimeEndValue TEndValue { get; set; } = TimeEndValue.End;

    public float TEndValueCustom { get; set; }

    internal float Shape(float time, Func<float, float> ease)
    {
        if (TSplit > 1)
            time = TSplitEaseCurve.Evaluate(time);

        var way = YoyoEmulation ? 2 * time : time;
        var returning = YoyoEmulation && way > 1;
        if (returning)
            way = MathHelper.Modulo(way, 1);

        var eased = TSplit > 1 ? EaseInSteps(way, ease) : ease(way);
        var value = ToRange(returning ? 1 - eased : eased);
        return MathHelper.EqualsInTolerance(time, 1, TOLERANCE) ? EndValue(value) : value;
    }

    private float EaseInSteps(float way, Func<float, float> ease)
    {
        var step = 1f / TSplit;
        var stepsDone = (int)((way - TOLERANCE) / step);
        var climb = MathHelper.GetDistribution(TSplit, TSplitPercentDelay).ProgressDistribution;
        var withinStep = climb > 0 ? MathF.Min(MathHelper.Modulo(way, step) / climb, 1) : 1;
        return step * ease(withinStep) + step * stepsDone;
    }

    private float ToRange(float share)
    {
        var (from, to) = (TRange.X, TRange.Y);
        if (TShift == 0)
            return from + (to - from) * share;

        var width = MathF.Abs(to - from);
        var shifted = MathF.Min(from, to) + MathHelper.Modulo(width * TShift + share * width, width);
        return to < from ? 1 - shifted : shifted;
    }

    private float EndValue(float reached) => TEndValue switch
    {
        TimeEndValue.End => reached,
        TimeEndValue.Start => TShift == 0 ? TRange.X : reached,
        _ => TEndValueCustom,
    };
}
