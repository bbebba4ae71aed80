namespace Orvane.Gameplay;

/// <summary>A cell around which many particles call for the same visual effect.</summary>
public record struct EffectCandidate
{
    /// <summary>0 for none.</summary>
    public byte EffectId;

    public short Xpos;
    public short Ypos;

    /// <summary>Seconds until the spot may show an effect again.</summary>
    public float Time;
}
