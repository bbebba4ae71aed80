/*
 * Renders a blurred background over a plain picture and reads pixels back from the window. Tests
 * call Open to install the blur and show the nodes, then have the background take its picture
 * while it is hidden, and finally show it in place of the game. Pictures are kept per screen type,
 * so the order of render, activation and clean-up decides which one is seen.
 */
using Orvane.Core.Gui;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.UiFramework.Tests;

public sealed class BlurTests : PictureTest
{
    /// <summary>
    /// The two types serve only as keys for the background's pictures; no screen of either type
    /// exists.
    /// </summary>
    private static readonly Type s_Menu = typeof(int);
    private static readonly Type s_Dialog = typeof(string);

    /// <summary>
    /// One pixel wide and two high, black below and white above, so the edge lies at y = 0.5.
    /// </summary>
    private readonly Image m_Game = Picture(TextureOf(1, Color.Black, Color.White));
    private readonly KawaseBackgroundBlur m_Background = Ui.Node(new KawaseBackgroundBlur()).Hidden();

    [Theory]
    [InlineData(1, 2, false)]
    [InlineData(3, 1, false)]
    [InlineData(4, 2, true)]
    public void AnEdgeComesOutSoftAndInItsPlace(int passes, int downsample, bool unseen)
    {
        Open(new() { BlurPasses = passes, Downsample = downsample });
        // With drawing off, the background must still be able to take its picture; the frame is
        // then captured explicitly.
        Run.Host.Draws = !unseen;
        Run.Finish(m_Background.RenderBackground(s_Menu));

        // With the game gone, whatever is seen comes from the kept picture.
        m_Game.Enabled = false;
        m_Background.SceneObject.SetActive(true);
        Run.Capture();

        AssertColor(Color.Black, Pixel(y: 0.1f));
        Assert.InRange(Pixel(y: 0.49f).R, 0.15f, 0.5f);
        Assert.InRange(Pixel(y: 0.52f).R, 0.5f, 0.85f);
        AssertColor(Color.White, Pixel(y: 0.9f));
    }

    [Fact]
    public void EachScreenKeepsItsPictureUntilItIsCleanedUpAndThenTheOneBeforeItShows()
    {
        Open(new());
        m_Game.Sprite = null;
        AssertColor(Theme.Good, BackgroundOver(Theme.Good, s_Menu));
        AssertColor(Theme.Bad, BackgroundOver(Theme.Bad, s_Dialog));
        // The menu already has a picture, so the blue game is not taken up and the old colour
        // stays.
        AssertColor(Theme.Good, BackgroundOver(Theme.Blue, s_Menu));

        m_Background.RenderBackgroundInstant(s_Dialog);
        Run.Step();
        AssertColor(Theme.Bad, Pixel());

        m_Background.CleanUp(s_Dialog);
        Run.Step();
        AssertColor(Theme.Good, Pixel());
        // After its clean-up the dialog has no picture left, so this call takes a new one.
        AssertColor(Theme.Accent, BackgroundOver(Theme.Accent, s_Dialog));
    }

    [Fact]
    public void ThePictureStaysInPlaceWhenTheWindowChangesItsShape()
    {
        Open(new());
        m_Game.Sprite = new Sprite(TextureOf(1, Theme.Bad, Theme.Good, Theme.Good, Theme.Good));
        BackgroundOver(Color.White, s_Menu);

        m_Game.Enabled = false;
        Run.Host.SurfaceSize = (54, 192);
        Run.Step();

        // The lowest quarter ends at 0.25. A picture merely stretched over the new window would
        // already show the second colour at 0.3.
        AssertColor(Theme.Bad, Pixel(y: 0.3f));
    }

    [Fact]
    public void ABlurCanGoBackIntoItsOneFrameInATint()
    {
        Open(new() { BlurPasses = 3, CopyToFramebuffer = true });

        // Not awaited, because the tinted blur is on screen for just the next frame and waiting
        // could step past it.
        KawaseBlur.Instance!.RenderBlur(Theme.Good).Forget();
        Run.Step();
        AssertColor(Theme.Good, Pixel(y: 0.9f));

        Run.Step();
        AssertColor(Color.White, Pixel(y: 0.9f));
    }

    [Fact]
    public void WithNoBlurTheBackgroundIsADim()
    {
        Open(settings: null);
        m_Game.Sprite = null;

        // White at 1 comes out as 0.3, so the dim lets 30 percent of the game through.
        AssertColor(new Color(0.3f, 0.3f, 0.3f), BackgroundOver(Color.White, s_Menu));
    }

    private void Open(KawaseBlur.KawaseBlurSettings? settings)
    {
        if (settings != null)
            new KawaseBlur(settings).Install();
        Show(m_Game, m_Background);
        m_Background.Init();
    }

    private Color BackgroundOver(Color game, Type screen)
    {
        m_Game.Color = game;
        // Hidden first, or the background would be part of the picture it takes.
        m_Background.SceneObject.SetActive(false);
        Run.Finish(m_Background.RenderBackground(screen));
        m_Background.SceneObject.SetActive(true);
        Run.Step();
        return Pixel();
    }
}
