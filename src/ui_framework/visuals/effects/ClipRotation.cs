namespace Orvane.Framework.Visuals;

/// <summary>Turns its picture behind a horizon that stands still, like a rising sun.</summary>
public sealed class ClipRotation() : ShaderEffect("ov/anim/ClipRotation")
{
    /// <summary>Degrees in a second, anticlockwise.</summary>
    public float _RotationSpeed { get; set; }

    /// <summary>The share of its height, from the bottom, that is hidden.</summary>
    public float _ClipY { get; set; }

    public float _Rotation { get; set; }

    public override void Refresh() => Material.Set("_ClipY", _ClipY);

    private protected override void Advance(float deltaTime)
    {
        _Rotation += deltaTime * _RotationSpeed;
        Material.Set("_Rotation", _Rotation);
    }
}
