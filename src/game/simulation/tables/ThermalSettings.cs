namespace Orvane.Gameplay;

/// <summary>How a material takes heat, and what heat makes of it.</summary>
public readonly struct ThermalSettings
{
    private readonly TemperatureChange[]? m_Changes;

    // The temperatures at which the material stays as it is, which spares nearly every cell the search for a change.
    private readonly float m_StableAbove;
    private readonly float m_StableUpTo;

    /// <param name="changes">By ascending threshold.</param>
    public ThermalSettings(byte material, float conductivity, float capacity, TemperatureChange[] changes)
    {
        (Conductivity, Capacity, m_Changes) = (conductivity, capacity, changes);

        var stable = Array.FindLastIndex(changes, change => change.MaterialId == material && !change.ResetTemperature);
        m_StableAbove = stable < 0 ? float.NegativeInfinity : changes[stable].MaxTemperature;
        m_StableUpTo = stable + 1 < changes.Length ? changes[stable + 1].MaxTemperature : float.PositiveInfinity;
    }

    public float Conductivity { get; }

    public float Capacity { get; }

    public ReadOnlySpan<TemperatureChange> Changes => m_Changes;

    public bool IsStableAt(float temperature) => temperature > m_StableAbove && temperature <= m_StableUpTo;
}

/// <summary>What becomes of a material above a temperature, up to the threshold of its next change.</summary>
/// <param name="MaterialDissolving">One in so many of the changing cells vanishes instead; none if it is 0.</param>
public readonly record struct TemperatureChange(
    float MaxTemperature, byte MaterialId, bool ResetTemperature, float MaterialTemperature, byte MaterialDissolving);
