namespace Orvane.Gameplay;

/// <summary>The simulation's random numbers, the same on every machine. The state must not be zero.</summary>
public struct XorShift(uint state)
{
    private uint m_State = state;

    /// <summary>A generator that has taken one step away from the seed.</summary>
    public static XorShift Seeded(uint seed)
    {
        var random = new XorShift(seed);
        random.Next();
        return random;
    }

    public uint Next()
    {
        var drawn = m_State;
        m_State ^= m_State << 13;
        m_State ^= m_State >> 17;
        m_State ^= m_State << 5;
        return drawn;
    }

    public int NextBelow(int limit) => (int)((Next() * (ulong)limit) >> 32);

    /// <summary>At least 0 and less than 1.</summary>
    public float NextFloat() => (Next() >> 9) / (float)(1 << 23);
}
