using Orvane.Framework.Visuals.DynamicMaterial;

namespace Orvane.Framework.Visuals;

/// <summary>An effect in which a texture slides along. Offsets are in lengths of the texture.</summary>
public abstract class ScrollingEffect(string shaderName) : ShaderEffect(shaderName)
{
    /// <summary>Only its alpha counts.</summary>
    public Texture? _Mask { get; set; }

    public float _OffsetXSpeed { get; set; }

    public float _OffsetYSpeed { get; set; }

    public float _OffsetX { get; set; }

    public float _OffsetY { get; set; }

    public bool _BlendModeAdd { get; set; }

    public override void Refresh()
    {
        Material.Set(SECOND_TEXTURE, _Mask);
        BlendModeFast.SetBlendMode(
            Material, _BlendModeAdd ? BlendModeFast.BlendMode.Additive : BlendModeFast.BlendMode.Alpha);
    }

    private protected override void Advance(float deltaTime)
    {
        _OffsetX += deltaTime * _OffsetXSpeed;
        _OffsetY += deltaTime * _OffsetYSpeed;
    }
}
