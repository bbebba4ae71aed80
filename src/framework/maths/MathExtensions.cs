namespace Orvane.Framework.Core.Extensions;

public static class MathExtensions
{
    /// <summary>Unlike the base library's, it accepts crossed bounds, and takes a NaN to the minimum.</summary>
    public static T Clamp<T>(this T value, T min, T max) where T : IComparable<T>
    {
        if (value.CompareTo(min) < 0)
            return min;

        return value.CompareTo(max) <= 0 ? value : max;
    }
}
