namespace Orvane.Framework.Visuals;

/// <summary>Shows its picture through a repeating mask that slides across it.</summary>
public sealed class AlphaMaskBasic() : ScrollingEffect("ov/AlphaMaskRepeat")
{
    private protected override void Advance(float deltaTime)
    {
        base.Advance(deltaTime);
        Material.Set("_OffestX", _OffsetX);
        Material.Set("_OffestY", _OffsetY);
    }
}
