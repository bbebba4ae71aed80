/*
 * Runs the animated effects on small widgets in simulated time and reads back pixels, colours and
 * materials at chosen moments. Each test builds its widgets, shows them through the base class and
 * then steps the run, so the expected values depend on the exact seconds stepped before them. The
 * last test measures memory instead, once the same effects have had time to settle.
 */
using Orvane.Framework.Visuals;
using Orvane.Framework.Visuals.DynamicMaterial;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.UiFramework.Tests;

public sealed class AnimatorTests : PictureTest
{
    private static readonly Color s_Grey = new(0.4f, 0.4f, 0.4f);

    [Theory]
    [InlineData(ShinyAnimator.ShinyType.CLASSIC, 0.15f, 0.7f, 0.85f, 0.3f)]
    [InlineData(ShinyAnimator.ShinyType.LEFT, 0.15f, 0.5f, 0.85f, 0.5f)]
    [InlineData(ShinyAnimator.ShinyType.TOP, 0.5f, 0.85f, 0.5f, 0.15f)]
    [InlineData(ShinyAnimator.ShinyType.CENTER, 0.5f, 0.5f, 0.05f, 0.05f)]
    public void TheShineCrossesItsSpriteAndThenRests(
        ShinyAnimator.ShinyType type, float x0, float y0, float x1, float y1)
    {
        // Texels run from the bottom up, so the grey one is the top right, and the sprite covers
        // it alone. A shine laid out over the whole atlas instead of the sprite's part would miss
        // the points read below.
        var atlas = TextureOf(2, Color.Black, Color.Black, Color.Black, s_Grey);
        var image = Ui.Node(new Image { Sprite = new Sprite(atlas, new Rect(1, 1, 1, 1), Vector2.Zero, 1) });
        image.Shining(out var shine, enabled: true);
        shine._ShinyType = type;
        Show(image);

        // At 0.3 s the shine is at the first point, at 0.8 s at the second, and by 1.3 s it is
        // resting, with the shared material back on the image.
        Run.StepSeconds(0.3);
        Assert.True(Pixel(x0, y0).R > s_Grey.R + 0.1f);
        AssertColor(s_Grey, Pixel(x1, y1));

        Run.StepSeconds(0.5);
        AssertColor(s_Grey, Pixel(x0, y0));
        Assert.True(Pixel(x1, y1).R > s_Grey.R + 0.1f);

        Run.StepSeconds(0.5);
        Assert.Same(SharedMaterial.Instance.ALPHA, image.Material);
    }

    [Fact]
    public void ATextureOfOnesOwnMakesTheShineCustom()
    {
        // A texture that is not built in turns the type to CUSTOM and is kept. A built-in one
        // gives way to the type, so LEFT's texture under type TOP becomes TOP's.
        var (own, builtIn) = (TextureOf(1, s_Grey), ShinyShared.Instance.LEFT);
        var custom = new ShinyAnimator { ShinyTexture = own };
        var top = new ShinyAnimator { ShinyTexture = builtIn, _ShinyType = ShinyAnimator.ShinyType.TOP };

        Show(Box(s_Grey).Graded(out _).With(custom), Box(s_Grey).Graded(out _).With(top));

        Assert.Equal((ShinyAnimator.ShinyType.CUSTOM, own), (custom._ShinyType, custom.ShinyTexture));
        Assert.Same(ShinyShared.Instance.TOP, top.ShinyTexture);
    }

    [Fact]
    public void APulseAddsToTheGradingAndLeavesNothingBehindOnAHiddenObject()
    {
        var box = Box(s_Grey).Graded(out var grading).Pulsing(out var pulse, true).Shining(out var shine, true);
        grading.BrightnessMultiply = 0.1f;
        Show(box);

        Run.StepSeconds(0.7);
        // The grading alone gives 0.6, as the end of the test shows, and the pulse has brought it
        // down to 0.3 here. The corner is read to stay clear of the shine.
        AssertColor(new Color(0.3f, 0.3f, 0.3f), Pixel(x: 0.02f, y: 0.98f));

        box.SceneObject.SetActive(false);
        // Both are disabled while the object is inactive, so what the pulse added must be gone
        // without another frame of its own.
        pulse.Enabled = shine.Enabled = false;
        box.SceneObject.SetActive(true);
        Run.Step();
        AssertColor(new Color(0.6f, 0.6f, 0.6f), Pixel(x: 0.7f));
    }

    [Fact]
    public void AFadeIsInvisibleWhileNoLoopRuns()
    {
        var fade = new ColorBasicAnimator { FromTo = new Vector2(1, 0.5f), GlobalTimeSettings = { FirstDelay = 0.5f } };
        var box = Box(s_Grey).With(fade);
        Show(box);
        Assert.Equal(0, box.Color.A);

        Run.StepSeconds(0.5 + 1 / 3.0);
        // 0.75 is midway between 1 and 0.5. The tolerance allows for time that advances in whole
        // frames.
        Assert.Equal(0.75f, box.Color.A, tolerance: 0.03f);

        fade.Enabled = false;
        Assert.Equal(0, box.Color.A);
    }

    [Fact]
    public void GradedAndAnimatedWidgetsAllocateNothing()
    {
        Show(
            Box(s_Grey).Graded(out _),
            Ui.Icon(Icons.Star).Graded(out var greyed),
            Box(s_Grey).Graded(out var blended),
            Box(s_Grey).Pulsing(out _, enabled: true).Shining(out _, enabled: true).Breathing(),
            Box(s_Grey).With(new FireSpriteSheet()));
        greyed.Saturation = -1;
        blended.SetBlendMode(BlendModeFast._BlendMode.SoftLight);
        Run.Host.SurfaceSize = (9, 16);
        // Materials and buffers made on first use fall in these seconds, before anything is
        // measured.
        Run.StepSeconds(5);

        // Each stretch covers whole loops and pauses. Garbage of ours would show in both, the runtime's own in one.
        Assert.Equal(0, Math.Min(AllocatedIn(seconds: 3), AllocatedIn(seconds: 3)));
    }

    private long AllocatedIn(int seconds)
    {
        // Counts the calling thread only, so allocations on other threads do not show.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run.StepSeconds(seconds);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
