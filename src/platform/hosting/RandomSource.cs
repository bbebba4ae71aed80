using System.Security.Cryptography;

namespace Orvane.Platform;

/// <summary>Uniform random numbers for the main thread, seeded by the host.</summary>
public static class RandomSource
{
    private const int STEPS = 1 << 24;

    private static Random s_Random = new(0);

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => s_Random.Next(STEPS + 1) / (float)STEPS;

    /// <summary>The upper bound is excluded, unless the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : s_Random.Next(min, max);

    /// <summary>Both bounds are included.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>An id that nobody can guess, whatever the seed.</summary>
    public static Guid NewSecretId() => new(RandomNumberGenerator.GetBytes(16));

    internal static void Seed(int seed) => s_Random = new Random(seed);
}
