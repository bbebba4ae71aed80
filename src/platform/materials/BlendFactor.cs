namespace Orvane.Platform;

/// <summary>What the drawn colour, or the one below it, is multiplied by before the two are added.</summary>
public enum BlendFactor
{
    Zero = 0,
    One = 1,
    DestinationColor = 2,
    SourceColor = 3,
    SourceAlpha = 5,
    OneMinusSourceAlpha = 10,
}
