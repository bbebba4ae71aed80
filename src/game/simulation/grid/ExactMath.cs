using System.Runtime.CompilerServices;

namespace Orvane.Gameplay;

/// <summary>
/// Arithmetic that gives the same result on every processor, so that a shared canvas plays out alike for everybody.
/// The library's vector functions may fuse or reorder their steps, and its native ones disagree about NaN.
/// </summary>
internal static class ExactMath
{
    public static float Length(float x, float y) => MathF.Sqrt(x * x + y * y);

    public static Vector2 Normalize(Vector2 vector)
    {
        var length = Length(vector.X, vector.Y);
        return new Vector2(vector.X / length, vector.Y / length);
    }

    /// <summary>Halves go to the even neighbour. What no integer can hold ends far outside the grid.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Round(float value) => float.ConvertToIntegerNative<int>(MathF.Round(value));

    /// <summary>NaN becomes the upper bound.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Clamp(float value, float min, float max) =>
        float.IsNaN(value) ? max : float.MaxNative(min, float.MinNative(max, value));
}
