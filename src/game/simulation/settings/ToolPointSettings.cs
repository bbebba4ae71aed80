namespace Haldmere.Settings;

/// <summary>A point is one drop, or one frame of painting.</summary>
public sealed record ToolPointSettings
{
    public bool Unlimited { get; init; }

    /// <summary>No refill goes above it.</summary>
    public int MaxCount { get; init; } = 10_000;

    public int InitCount { get; init; } = 1000;

    /// <summary>Added by the timed refill.</summary>
    public int FreeAddCount { get; init; } = 1000;

    /// <summary>Added for watching an advert.</summary>
    public int AdsAddCount { get; init; } = 1000;
}
