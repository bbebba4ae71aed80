/*
 * Checks sprites, particles and their place in the interface by the colours of single pixels.
 * AddToCanvas puts a graphic in the middle of the canvas, AddSprite puts a sprite in the scene,
 * and ColorAt captures the picture and reads it at a point in scene units. The scene shows through
 * a SceneView graphic, while InterfaceParticles draw without one. The picture is 540 by 960
 * pixels, so an interface unit is half a pixel and a scene unit is twenty.
 */
using Orvane.Platform.Controls;
using SkiaSharp;

namespace Orvane.Platform.Tests;

public sealed class SceneRendererTests : IDisposable
{
    private const int PIXELS_PER_UNIT = 20;

    /// <summary>
    /// Field initializers run in textual order, so the run exists before the canvas is placed in
    /// the active scene.
    /// </summary>
    private readonly HeadlessRun m_Run = new();
    private readonly SceneObject m_Canvas = Canvas.CreateRoot("Canvas").SceneObject.PlaceIn(Scenes.Active);

    public void Dispose() => m_Run.Dispose();

    [Fact]
    public void SpritesShowInTheirOrderInsideTheViewAndUnderWhatCoversIt()
    {
        // 400 interface units are 200 pixels, so the view reaches 5 scene units each way and (7,
        // 3) is outside it. The image added after it lies on top and reaches 0.5.
        AddToCanvas(new SceneView(), size: 400);
        AddToCanvas(new Image { Color = new Color(0, 1, 0) }, size: 40);
        // Added first but with the higher order, so the order and not the age decides that red
        // covers blue.
        var front = AddSprite(new Color(1, 0, 0), order: 1);
        AddSprite(new Color(0, 0, 1), order: 0);

        Assert.Equal([SKColors.Red, SKColors.Black, SKColors.Lime], [ColorAt(3, 3), ColorAt(7, 3), ColorAt(0, 0.2f)]);

        // The pivot is at the sprite's corner, so flipping swings the square to the left of the
        // origin and uncovers the blue one.
        front.FlipX = true;
        Assert.Equal([SKColors.Blue, SKColors.Red, SKColors.Black], [ColorAt(3, 3), ColorAt(-3, 3), ColorAt(3, -3)]);
    }

    [Fact]
    public void ParticlesFallTheWayTheirObjectWasTurnedAndStayBehindWhenItMoves()
    {
        AddToCanvas(new SceneView(), size: 1000);
        var system = SceneObject.Spawn("Sparks").AddComponent(
            new ParticleSystem { Acceleration = new Vector2(0, -8), Lifetime = 2, StartSize = 1 });
        // Turned by 90 degrees, the downward pull (0, -8) points right as (8, 0). After one second
        // the particle has moved 0.5 * 8 = 4 units from (0, 5) to (4, 5), wherever its object went
        // since.
        system.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        system.Transform.Position = new Vector3(0, 5, 0);

        system.Emit(1);
        system.Transform.Position = new Vector3(-9, -9, 0);
        m_Run.StepSeconds(1);
        Assert.Equal(SKColors.White, ColorAt(4, 5));

        // 2.1 seconds in total exceed the lifetime of 2.
        m_Run.StepSeconds(1.1);
        Assert.False(system.IsAlive);
    }

    [Theory]
    [InlineData(SKBlendMode.SrcOver, 0xff0000ff)]
    [InlineData(SKBlendMode.Plus, 0xffff00ff)]
    public void SpriteParticlesKeepTheirOwnColoursSizesAndBlending(SKBlendMode blending, uint overlap)
    {
        AddToCanvas(new SceneView(), size: 1000);
        var system = SceneObject.Spawn("Sparks").AddComponent(
            new ParticleSystem { Sprite = new Sprite(WhiteTexel()), BlendMode = blending, Lifetime = 9 });

        // A red square of two units at the origin, then a blue one of four units whose corner covers it.
        (system.StartSize, system.StartColor) = (2, new Color(1, 0, 0));
        system.Emit(1);
        (system.StartSize, system.StartColor) = (4, new Color(0, 0, 1));
        // Centred at 2.5 with a size of 4, the blue square spans 0.5 to 4.5 and the red one -1 to
        // 1, so they overlap from 0.5 to 1. Changing the start values leaves the red particle as
        // it was emitted.
        system.Transform.Position = new Vector3(2.5f, 2.5f, 0);
        system.Emit(1);
        m_Run.Step();

        Assert.Equal(
            [SKColors.Red, (SKColor)overlap, SKColors.Blue, SKColors.Black, SKColors.Black],
            [ColorAt(-0.8f, -0.8f), ColorAt(0.8f, 0.8f), ColorAt(4.3f, 4.3f), ColorAt(-1.2f, 0), ColorAt(4.7f, 4.7f)]);
    }

    [Theory]
    [InlineData(true, 100, 35)]
    [InlineData(true, 20, 20)]
    [InlineData(false, 100, 0)]
    public void APlayReachesChildrenAndEmitsItsBurstAndItsRateWhileItLasts(bool emits, int limit, int expected)
    {
        var parent = SceneObject.Spawn("Blast").AddComponent<ParticleSystem>();
        var child = new SceneObject("Smoke").AddComponent(new ParticleSystem
        {
            Burst = 5,
            Rate = 61,
            Duration = 0.5f,
            Lifetime = 9,
            MaxParticles = limit,
            EmissionEnabled = emits,
        });
        child.Transform.SetParent(parent.Transform);

        parent.Play();
        m_Run.StepSeconds(1);
        // The burst gives 5 and the rate 61 * 0.5 = 30.5, of which 30 are whole particles, so 35
        // in all unless the limit of 20 cuts them off. None has expired, as they live for 9
        // seconds.
        Assert.Equal(expected, child.Particles.Length);

        parent.Clear();
        Assert.False(child.IsAlive);
    }

    [Fact]
    public void InterfaceParticlesNeedNoViewAndMeasureInInterfaceUnits()
    {
        var holder = AddToCanvas(new InterfaceParticles { Enabled = false }, size: 10);
        holder.SceneObject.AddComponent(new ParticleSystem { FollowsObject = true, StartSize = 80 }).Emit(1);
        holder.Enabled = true;

        // 80 interface units are 40 pixels, or 2 scene units, so the particle reaches 1 unit each
        // way, well beyond its holder of 10 interface units.
        Assert.Equal([SKColors.White, SKColors.Black], [ColorAt(0.9f, 0), ColorAt(1.1f, 0)]);
    }

    /// <summary>A square of ten units that reaches up and to the right from the origin.</summary>
    private static SpriteRenderer AddSprite(Color color, int order)
    {
        // One texel at 0.1 pixels per unit is ten units wide, and the zero pivot puts its lower
        // left corner on the object's position.
        var sprite = new Sprite(WhiteTexel(), new Rect(0, 0, 1, 1), Vector2.Zero, pixelsPerUnit: 0.1f);
        return SceneObject.Spawn("Sprite")
            .AddComponent(new SpriteRenderer { Sprite = sprite, Color = color, SortingOrder = order });
    }

    private static Texture WhiteTexel()
    {
        var texture = new Texture(1, 1);
        texture.SetPixel(0, 0, Color.White);
        // Without the upload the texel set above would not be drawn.
        texture.Upload();
        return texture;
    }

    private Graphic AddToCanvas(Graphic graphic, float size)
    {
        new SceneObject("Graphic", new RectTransform { SizeDelta = new Vector2(size) }).AddComponent(graphic);
        graphic.Transform.SetParent(m_Canvas.Transform);
        return graphic;
    }

    /// <summary>
    /// The origin is the picture's centre, (270, 480), and y is subtracted because rows count down.
    /// For example, (3, 3) is pixel (330, 420).
    /// </summary>
    private SKColor ColorAt(float x, float y) =>
        m_Run.Capture().GetPixel(270 + (int)(x * PIXELS_PER_UNIT), 480 - (int)(y * PIXELS_PER_UNIT));
}
