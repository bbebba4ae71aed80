namespace Orvane.Platform;

/// <summary>A number that is drawn anew, between two bounds, each time it is needed.</summary>
public readonly record struct RandomRange(float Min, float Max)
{
    public static implicit operator RandomRange(float value) => new(value, value);

    public static implicit operator RandomRange((float Min, float Max) bounds) => new(bounds.Min, bounds.Max);

    public float Next() => Min == Max ? Min : RandomSource.Range(Min, Max);
}
