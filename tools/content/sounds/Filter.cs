namespace Orvane.Content.Sounds;

/// <summary>A two-pole filter of the usual audio kinds, with the coefficients of the well-known cookbook.</summary>
internal sealed class Filter
{
    private readonly float m_B0, m_B1, m_B2, m_A1, m_A2;
    private float m_X1, m_X2, m_Y1, m_Y2;

    private Filter(float b0, float b1, float b2, float a0, float a1, float a2) =>
        (m_B0, m_B1, m_B2, m_A1, m_A2) = (b0 / a0, b1 / a0, b2 / a0, a1 / a0, a2 / a0);

    public static Filter LowPass(float frequency, float q = 0.707f)
    {
        var (cos, alpha) = Shape(frequency, q);
        return new Filter((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public static Filter HighPass(float frequency, float q = 0.707f)
    {
        var (cos, alpha) = Shape(frequency, q);
        return new Filter((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Unit gain at the centre.</summary>
    public static Filter BandPass(float frequency, float q)
    {
        var (cos, alpha) = Shape(frequency, q);
        return new Filter(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public float Step(float x)
    {
        var y = m_B0 * x + m_B1 * m_X1 + m_B2 * m_X2 - m_A1 * m_Y1 - m_A2 * m_Y2;
        (m_X2, m_X1, m_Y2, m_Y1) = (m_X1, x, m_Y1, y);
        return y;
    }

    /// <summary>
    /// Filters a loop in place. The first pass only brings the filter into the state that the loop's end leaves it
    /// in, so the filtered loop joins up without a step.
    /// </summary>
    public void RunLooped(float[] samples)
    {
        foreach (var sample in samples)
            Step(sample);
        for (var i = 0; i < samples.Length; i++)
            samples[i] = Step(samples[i]);
    }

    private static (float Cos, float Alpha) Shape(float frequency, float q)
    {
        var omega = 2 * MathF.PI * frequency / Synth.SAMPLE_RATE;
        return (MathF.Cos(omega), MathF.Sin(omega) / (2 * q));
    }
}
