/*
 * Checks effects that move, mask or replace sprites, and particle helpers that shape or remove
 * their objects. Tests step simulated time to a moment where the expected picture follows from
 * speed times seconds, then compare pixels or component state. Two-texel textures make movement
 * readable, because each half of the surface has one flat colour. Objects spawned straight into
 * the scene appear in a picture only through a SceneView.
 */
using Orvane.Framework.Visuals;
using Orvane.Framework.Visuals.Particles;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.UiFramework.Tests;

public sealed class SpriteEffectTests : PictureTest
{
    private static readonly Color s_Red = new(1, 0, 0);
    private static readonly Color s_Blue = new(0, 0, 1);

    /// <summary>
    /// Each read makes a new texture, so frames built from it share no texture.
    /// </summary>
    private static Texture RedAndBlue => TextureOf(2, s_Red, s_Blue);

    private static Texture LeftHalf => TextureOf(2, Color.White, Color.Clear);

    [Fact]
    public void AMaskSlidesOverAPictureThatStandsStill()
    {
        var effect = new AlphaMaskBasic { _Mask = LeftHalf, _OffsetXSpeed = 1 };
        Show(Box(Color.Black), Picture(RedAndBlue).With(effect));
        AssertHalves(s_Red, Color.Black);

        // At one width a second, half a second moves the mask by half a width. It now uncovers the
        // right half, and blue there shows that the picture itself did not move.
        Run.StepSeconds(0.5);
        AssertHalves(Color.Black, s_Blue);

        effect.Enabled = false;
        Run.Step();
        AssertHalves(s_Red, s_Blue);
    }

    [Fact]
    public void APictureScrollsBehindAMaskAndJumpsBackAtItsLimit()
    {
        // The offset runs up to 0.6 and then returns to 0. At 0.5 s the blue half stands in the
        // left and adds to the red box as magenta, while the mask hides the right.
        var effect = new InfiniteMove { _Mask = LeftHalf, _OffsetXSpeed = 1, ZoneX = (0.6f, 0), _BlendModeAdd = true };
        Show(Box(s_Red), Picture(RedAndBlue).With(effect));

        Run.StepSeconds(0.5);
        AssertHalves(new Color(1, 0, 1), s_Red);

        Run.StepSeconds(0.15);
        // At 0.65 s the offset has jumped back, so red is added to red. Without the jump the left
        // would still be magenta.
        AssertHalves(s_Red, s_Red);
    }

    [Fact]
    public void APictureTurnsAnticlockwiseBehindItsHorizon()
    {
        Show(Box(Color.Black), Picture(RedAndBlue).With(new ClipRotation { _RotationSpeed = 180, _ClipY = 0.3f }));
        AssertHalves(s_Red, s_Blue);

        // Half a second at 180 degrees is a quarter turn, which brings the red left half to the
        // bottom and blue to the top. The picture is cut below 0.3 of the height, so red shows at
        // 0.35 and the backdrop at 0.25.
        Run.StepSeconds(0.5);
        AssertColor(s_Blue, Pixel(y: 0.7f));
        AssertColor(s_Red, Pixel(y: 0.35f));
        AssertColor(Color.Black, Pixel(y: 0.25f));
    }

    [Fact]
    public void FlamesFlickerFromTheBottomOfTheirPicture()
    {
        Show(Box(Color.Black), Box(s_Blue).With(new FireSpriteSheet()));
        var before = Run.Host.Picture.Pixels;

        Run.StepSeconds(0.2);

        Assert.NotEqual(before, Run.Host.Picture.Pixels);
        // The box was blue, so strong red with some green near the bottom can only be flame, and
        // the top edge must be left empty.
        Assert.True(Pixel(y: 0.05f) is { R: > 0.9f, G: > 0.3f });
        AssertColor(Color.Black, Pixel(y: 0.99f));
    }

    [Theory]
    [InlineData(true, false, 0)]
    [InlineData(false, false, 2)]
    [InlineData(false, true, null)]
    public void ASheetPlaysItsFramesToItsEnd(bool loops, bool clears, int? shownAfterwards)
    {
        // Three separate sprites that look alike, because the checks compare identity and not
        // pixels.
        Sprite[] frames = [new(RedAndBlue), new(RedAndBlue), new(RedAndBlue)];
        var sheet = new SpriteSheet { Sprites = frames, _Fps = 10, _Loop = loops, _EndFrameDisable = clears };
        var image = Box(Color.White).With(sheet);
        Show(image);

        Run.StepSeconds(0.15);
        Assert.Same(frames[1], image.Sprite);

        // At 10 frames a second, 0.35 s lies past the third and last frame. A looping sheet is
        // back at frame 0, another holds frame 2, and one that clears its end has no sprite.
        Run.StepSeconds(0.2);
        Assert.Same(shownAfterwards is { } index ? frames[index] : null, image.Sprite);
    }

    [Fact]
    public void AnObjectVisitsItsPointsInOrder()
    {
        // The query is lazy and creates its objects when enumerated, so it is spread into the list
        // once.
        var points = new Vector3[] { new(0, 0, 0), new(10, 0, 0), new(10, 10, 0) }
            .Select(point => new SceneObject("Point", new Transform { LocalPosition = point }));
        var mover = new PointsMove { _Positions = [.. points], _FistPositionSet = true, _Speed = 20 };
        var turns = new List<Vector3>();
        mover.DIRECTION_CHANGE += (_, direction) => turns.Add(direction);
        SceneObject.Spawn("Mover").AddComponent(mover);

        // Two legs of 10 units at speed 20 take about a second, so the mover has arrived well
        // before the end.
        Run.StepSeconds(2);

        // Only the corner is reported, not the start, and the direction is the whole step to the
        // next point, not a unit vector.
        Assert.Equal([new Vector3(0, 10, 0)], turns);
        Assert.InRange(Vector3.Distance(mover.Transform.Position, new Vector3(10, 10, 0)), 0, 1);
    }

    [Fact]
    public void StarsLightUpOneByOneWithAFlashAndThenTwinkle()
    {
        var dim = new Color(0.4f, 0.4f, 0.4f);
        // ToArray matters: enumerating the query again would spawn further stars. At 0.1 pixels
        // per unit the single texel is 10 units wide and covers the middle of the view.
        var stars = Enumerable.Range(0, 2).Select(_ => SceneObject.Spawn("Star").AddComponent(
            new SpriteRenderer { Sprite = new Sprite(TextureOf(1, dim), pixelsPerUnit: 0.1f) })).ToArray();
        SceneObject.Spawn("Stars").AddComponent(new StarAnimation { Sprites = stars });
        Show(Ui.Node(new SceneView()));

        Run.Step(5);
        Assert.Equal([true, false], stars.Select(star => star.Enabled));
        // 0.7 is the flash, halfway from the star's own 0.4 to white. Twenty frames later it has
        // worn off.
        Assert.Equal(0.7f, Pixel().R, tolerance: 0.01f);

        Run.Step(20);
        AssertColor(dim, Pixel());

        Run.Step(15);
        Assert.Equal(1.25f, stars[0].Transform.LocalScale.X, tolerance: 0.01f);
    }

    [Fact]
    public void TheSeaKeepsItsGridAndRipples()
    {
        var system = SceneObject.Spawn("Sea").AddComponent<ParticleSystem>();
        system.SceneObject.AddComponent(new ParticleSea { _ParticleSystem = system });
        Run.Step();
        var before = system.Particles[^1].Position;

        Run.StepSeconds(1.5);

        Assert.Equal(625, system.Particles.Length);
        // Height is left out here, since only x and z must hold still while the last line expects
        // y to have changed.
        Assert.Equal(new Vector3(6, 0, 6), system.Particles[^1].Position with { Y = 0 });
        Assert.NotEqual(before.Y, system.Particles[^1].Position.Y);
    }

    [Theory]
    [InlineData(true, 1, 0, 0)]
    [InlineData(false, 1, 1, 0)]
    public void TexturedParticlesShareAMaterialAndGoWhenPlayedOut(bool colorize, float red, float green, float blue)
    {
        // A yellow texture with a red start colour tells the cases apart: colorized, the product
        // is red, and otherwise the texture stays yellow.
        var yellow = TextureOf(1, new Color(1, 1, 0));
        var (first, second) = (Burst(), Burst());
        Show(Ui.Node(new SceneView()));

        Assert.Same(first.Material, second.Material);
        AssertColor(new Color(red, green, blue), Pixel());

        Run.StepSeconds(1.1);
        Assert.True(first.SceneObject.IsDestroyed);

        ParticleSystem Burst() => SceneObject.Spawn("Burst")
            .AddComponent(
                new ParticleSystem { PlaysOnEnable = true, Duration = 0, Burst = 1, StartSize = 10, StartColor = s_Red })
            .With(new ParticleSystemAdvanced { _Texture = yellow, _Colorize = colorize });
    }

    [Fact]
    public void AnObjectGoesOnceItsParticlesHavePlayedOutAndNotBefore()
    {
        // The burst's particles live for 1 s, so it must survive the check at 0.5 s and be gone by
        // 1.5 s. The stream keeps emitting and stays, and the bare object stays because it has no
        // particle system to wait for.
        var burst = WithAutoDestroy(new ParticleSystem { PlaysOnEnable = true, Duration = 0, Burst = 3, Lifetime = 1 });
        var stream = WithAutoDestroy(new ParticleSystem { PlaysOnEnable = true, Rate = 10, Lifetime = 0.2f });
        var bare = SceneObject.Spawn("Bare").AddComponent<ParticleSystemAutoDestroy>().SceneObject;

        Run.StepSeconds(0.5);
        Assert.Equal((false, true), (burst.IsDestroyed, burst.GetComponent<ParticleSystem>()!.IsAlive));

        Run.StepSeconds(1);
        Assert.Equal((true, false, false), (burst.IsDestroyed, stream.IsDestroyed, bare.IsDestroyed));

        // Stopping ends the emission only. The object goes once the last particles have lived out
        // their 0.2 s.
        stream.GetComponent<ParticleSystem>()!.Stop();
        Run.StepSeconds(0.5);
        Assert.True(stream.IsDestroyed);

        static SceneObject WithAutoDestroy(ParticleSystem system) =>
            SceneObject.Spawn("Effect").AddComponent(system).With(new ParticleSystemAutoDestroy()).SceneObject;
    }

    private void AssertHalves(Color left, Color right)
    {
        // Quarter points lie in the middle of each half, away from the blurred edge between two
        // texels.
        AssertColor(left, Pixel(x: 0.25f));
        AssertColor(right, Pixel(x: 0.75f));
    }
}
