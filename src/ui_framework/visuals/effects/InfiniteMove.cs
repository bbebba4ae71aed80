namespace Orvane.Framework.Visuals;

/// <summary>Tiles its picture and slides it along, behind a mask that stands still if it has one.</summary>
public sealed class InfiniteMove() : ScrollingEffect("ov/anim/InfiniteMove2")
{
    public float _ScaleX { get; set; } = 1;

    public float _ScaleY { get; set; } = 1;

    public float _Brightness { get; set; } = 1;

    /// <summary>An offset that moves past the limit jumps to the reset value, unless the two are equal.</summary>
    public (float Limit, float Reset) ZoneX { get; set; }

    public (float Limit, float Reset) ZoneY { get; set; }

    public override void Refresh()
    {
        base.Refresh();
        Material.SetKeyword("ALPHA_MASK", _Mask != null);
    }

    private protected override void Advance(float deltaTime)
    {
        base.Advance(deltaTime);
        _OffsetX = Wrap(_OffsetX, _OffsetXSpeed, ZoneX);
        _OffsetY = Wrap(_OffsetY, _OffsetYSpeed, ZoneY);

        Material.Set("_Brightness", _Brightness);
        Material.Set("_MainTexOffset", new Vector2(_OffsetX, _OffsetY));
        Material.Set("_MainTexScale", new Vector2(_ScaleX, _ScaleY));
    }

    private static float Wrap(float offset, float speed, (float Limit, float Reset) zone) =>
        zone.Limit != zone.Reset && (offset - zone.Limit) * speed > 0 ? zone.Reset : offset;
}
