/*
 * Checks how a canvas laid out for 960 by 540 is fitted to windows of other shapes, and how bars,
 * companions and scroll items follow. The constructor builds the canvas, camera and fitter; Fit
 * then sets the window size, refreshes the fitter and steps a frame before a test reads any
 * transform. The orthographic size is half the window height, so one scene unit is one pixel and
 * the expected numbers can be read as pixels.
 */
using Orvane.Framework.Core.CanvasScaler;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.UiFramework.Tests;

public sealed class ScreenFittingTests : IDisposable
{
    private readonly HeadlessRun m_Run = new();
    private readonly CanvasScalerCustom m_Fitter;

    public ScreenFittingTests()
    {
        var canvas = Canvas.CreateRoot("Fitted");
        m_Fitter = canvas.SceneObject.PlaceIn(Scenes.Active).AddComponent(new CanvasScalerCustom
        {
            _Canvas = canvas,
            _Camera = SceneObject.Spawn("Camera").AddComponent<Camera>(),
            Settings = { RefrenceWidth = 960, RefrenceHeight = 540, BlackBorder = true },
            iOSUseScreenSafeArea = false,
        });
    }

    public void Dispose() => m_Run.Dispose();

    [Theory]
    [InlineData(1920, 1080, 0, 0, 2, 2, 0)]
    [InlineData(2520, 1080, 0, 0, 2.5875f, 2, 0)]
    [InlineData(1920, 1920, 0, 0, 2, 2.2362f, 0)]
    [InlineData(1920, 1080, 54, 0, 2, 1.9f, 27)]
    [InlineData(1920, 1080, 0, 54, 2, 1.9f, -27)]
    public void TheCanvasFillsWhatItMay(int width, int height, float bottom, float top, float x, float y, float lift)
    {
        (m_Fitter.Settings.ShiftYBottom, m_Fitter.Settings.ShiftYTop) = (bottom, top);

        // At 2520 by 1080 the full width would need 2.625, but the scale stops at 2.5875, which is
        // 2484 pixels or a ratio of 2.3. In the square window Y stops at 2.2362, about 1207.5
        // pixels. A 54 pixel shift leaves (1080 - 54) / 540 = 1.9 and moves the centre by half of
        // it, 27.
        Fit(width, height);

        AssertNear(new Vector3(x, y, y), m_Fitter.Transform.LocalScale);
        AssertNear(new Vector3(0, lift, 90), m_Fitter.Transform.LocalPosition);
        Assert.Equal(height / 2f, m_Fitter._Camera!.OrthographicSize);
    }

    [Fact]
    public void BarsCoverJustTheMarginsThatThereAre()
    {
        // The square window needs bars above and below; the wide one after it must be left with
        // side bars only.
        Fit(1920, 1920);
        Fit(2520, 1080);

        var bars = m_Fitter.Transform.Children;
        Assert.Equal(["~Left", "~Right"], bars.Select(bar => bar.SceneObject.Name));
        // A bar is one unit wide before scaling, so 0.5 is its outer edge, at half of 2520. The
        // inner edge is 18 pixels further in, half of 2520 - 2484.
        Assert.Equal(1260, bars[1].TransformPoint(new Vector3(0.5f, 0, 0)).X, tolerance: 0.01f);
        Assert.Equal(1260 - 18, bars[1].TransformPoint(new Vector3(-0.5f, 0, 0)).X, tolerance: 0.01f);
    }

    [Fact]
    public void CompanionsMakeUpForAnUnevenScale()
    {
        var round = Ui.Box(Color.White).With(new ScaleConstantRatio());
        var backdrop = Ui.Picture(new Sprite(new Texture(8, 8))).With(new ScaleImageFullscreen());
        var outside = SceneObject.Spawn("Outside").AddComponent<ScaleCustomByCanvas>();
        m_Fitter.Containing(round, backdrop);

        Fit(2520, 1080);

        // The canvas is scaled by 2.5875 and 2, yet the child comes out at 2 both ways and stays
        // round.
        AssertNear(new Vector3(2, 2, 90), round.Transform.TransformPoint(new Vector3(1, 1, 0)));
        // The corner of the 8 by 8 sprite lands on the window's corner, so the picture also covers
        // the margins outside the canvas.
        AssertNear(new Vector3(1260, 540, 90), backdrop.Transform.TransformPoint(new Vector3(4, 4, 0)));
        AssertNear(new Vector3(2.5875f, 2, 2), outside.Transform.LocalScale);
    }

    [Fact]
    public void ScrollItemsMakeRoomForABand()
    {
        var (canvas, first, second) = (m_Fitter.SceneObject, new SceneObject("First"), new SceneObject("Second"));

        canvas.AddComponent(new CanvasScalerAdvanced { _ShiftYBottom = 96, _ScrollItems = [first] }).Refresh();
        canvas.AddComponent(new CanvasScalerShiftY { _ShiftYBottom = 96, _ScrollItems = [second] }).Refresh();

        AssertNear(new Vector3(0.9f, 0.9f, 1), first.Transform.LocalScale);
        // Half the band is 48, and scaled by 0.9 that is 43.2. The other component moves its item
        // by 24, a quarter of the band.
        AssertNear(new Vector3(0, 43.2f, 0), first.Transform.LocalPosition);
        AssertNear(new Vector3(0, 24, 0), second.Transform.LocalPosition);
    }

    [Fact]
    public void WithoutACameraItWarnsAndLeavesTheCanvas()
    {
        m_Fitter._Camera = null;

        m_Run.Step();

        Assert.Equal("Camera object not setup", Assert.Single(Log.Entries).Message);
        // The scale is static and shared between fitters, so this relies on it being null when the
        // test begins.
        Assert.Null(CanvasScalerCustom._CanvasScale);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"Expected {expected}, saw {actual}.");

    private void Fit(int width, int height)
    {
        m_Run.Host.SurfaceSize = (width, height);
        m_Fitter.Refresh();
        m_Run.Step();
    }
}
