/*
 * Runs the blur inside a real screen holder and checks what shows through a transparent dialog.
 * The constructor swaps the rig's plain templates for coloured ones, then opens the menu and the
 * page, so a test starts with the page on top. Away from the white panel, the page and its blurred
 * picture have the same colours, which lets pixels near the top and bottom tell the page from the
 * blue game at any moment.
 */
using Orvane.Core.Gui;
using Orvane.Framework.Tests;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.UiFramework.Tests;

/// <summary>
/// A game in blue, under a page that is green above and red below, under a dialog with a white panel in its middle.
/// The page and the dialog are both over a blur.
/// </summary>
public sealed class BlurredStackTests : PictureTest
{
    /// <summary>
    /// Pixel heights run from the bottom up, and both lie outside the dialog's 300 by 300 panel.
    /// </summary>
    private const float TOP = 0.9f;
    private const float BOTTOM = 0.1f;

    private readonly ScreenRig m_Rig;

    /// <summary>
    /// The test runner needs a constructor without arguments; the private one lets a single rig
    /// serve both as the base's run and as this class's holder.
    /// </summary>
    public BlurredStackTests() : this(new ScreenRig())
    {
    }

    private BlurredStackTests(ScreenRig rig) : base(rig)
    {
        m_Rig = rig;

        // The rig has read its settings from its own folder; the blur's shaders are in the program's.
        ResourceStore.Root = Path.Combine(AppContext.BaseDirectory, "content");
        new KawaseBlur(new KawaseBlur.KawaseBlurSettings { BlurPasses = 2, Downsample = 2 }).Install();
        // Registered after the rig's own templates of the same names, and before the first Open,
        // so that these are the ones loaded.
        Template.Register(nameof(Menu), () => Ui.Node(new Menu(), Box(Theme.Blue)).SceneObject);
        Template.Register(nameof(Page), () => Ui.Node(
                new Page(),
                Ui.Column(Box(Theme.Good).Grow(), Box(Theme.Bad).Grow()).Spaced(0))
            .With(new KawaseBackgroundBlur()).SceneObject);
        Template.Register(nameof(Dialog), () => Ui.Node(
                new Dialog { Transparent = true },
                Ui.Stack(Box(Color.White).Size(300, 300).At(Anchor.Center)))
            .With(new KawaseBackgroundBlur()).SceneObject);

        m_Rig.Open<Menu>();
        m_Rig.Open<Page>();
    }

    [Fact]
    public void TheScreenUnderADialogShowsThroughItBlurred()
    {
        m_Rig.Open<Dialog>();

        AssertColor(Theme.Good, Pixel(y: TOP));
        AssertColor(Theme.Bad, Pixel(y: BOTTOM));
        // Left of the panel, on the border of the two halves. Each channel must be at least 0.1
        // away from both pure colours, which an unblurred edge would not give.
        var edge = Pixel(x: 0.1f, y: 0.5f);
        Assert.InRange(edge.G, Theme.Bad.G + 0.1f, Theme.Good.G - 0.1f);
        Assert.InRange(edge.R, Theme.Good.R + 0.1f, Theme.Bad.R - 0.1f);
    }

    [Fact]
    public void TheDialogIsNotInItsOwnPicture()
    {
        var dialog = m_Rig.Open<Dialog>()!;
        AssertColor(Color.White, Pixel());

        // The last child holds the panel, so hiding it leaves the dialog's background. White in
        // that spot would mean the panel had got into the picture.
        dialog.Transform.Children[^1].SceneObject.SetActive(false);
        m_Rig.Step();
        Assert.True(Pixel().G < 0.9f && Pixel().R < 0.9f, $"The panel shows as {Pixel().ToHex()}.");
    }

    [Fact]
    public void ThePagesPictureComesBackWhenADialogOverAToastCloses()
    {
        var page = Published();
        // The rig's toast has no blur of its own, so the page's picture must survive it and be
        // published again once the dialog is gone.
        m_Rig.Open<Toast>();
        m_Rig.Open<Dialog>();
        Assert.NotSame(page, Published());

        m_Rig.Finish(m_Rig.Holder.Close(Dialog.ID).WaitForFinish());
        Assert.Equal("Page Toast", m_Rig.Visible);
        // Without this check, two missing pictures would count as the same one.
        Assert.NotNull(page);
        Assert.Same(page, Published());

        static IShaderImage? Published() => ShaderProperties.Global.FindImage("_blurTexture");
    }

    [Fact]
    public void NoFrameShowsTheGameOrNothingWhileTheDialogOpensAndCloses()
    {
        // Shown through the holder because Open would step through the frames without looking at
        // them.
        var shown = m_Rig.Holder.Show(Dialog.ID, 0).WaitForShow();
        // Goes on for at least three frames, so a task that completes at once still has its
        // following frames checked.
        for (var frame = 0; !shown.IsCompleted || frame < 3; frame++)
        {
            m_Rig.Step();
            AssertColor(Theme.Good, Pixel(y: TOP));
        }

        var closed = m_Rig.Holder.Close(Dialog.ID).WaitForFinish();
        for (var frame = 0; !closed.IsCompleted || frame < 3; frame++)
        {
            m_Rig.Step();
            AssertColor(Theme.Good, Pixel(y: TOP));
        }

        Assert.Equal("Page", m_Rig.Visible);
    }
}
