namespace Orvane.Framework.Core.Helpers;

public static class StringHelper
{
    private const int SEED = 352654597;
    private const int STEP = 33;
    private const int MIX = 1566083941;

    /// <summary>A hash that, unlike the runtime's, is the same in every run and on every machine.</summary>
    public static int GetDeterministicHashCode(this string text)
    {
        int even = SEED, odd = SEED;
        for (var i = 0; i < text.Length; i++)
        {
            ref var hash = ref i % 2 == 0 ? ref even : ref odd;
            hash = unchecked(hash * STEP) ^ text[i];
        }

        return unchecked(even + odd * MIX);
    }
}
