namespace Orvane.Content.Sounds;

/// <summary>
/// Random numbers that come out the same on every machine and in every version of the runtime, so that the sounds
/// are rebuilt bit for bit.
/// </summary>
internal sealed class Noise(uint seed)
{
    private uint m_State = seed | 1;

    /// <summary>Between −1 and 1.</summary>
    public float Next() => Between(-1, 1);

    public float Between(float low, float high)
    {
        // xorshift32
        m_State ^= m_State << 13;
        m_State ^= m_State >> 17;
        m_State ^= m_State << 5;
        return low + (high - low) * (m_State >> 8) / (float)(1 << 24);
    }
}
