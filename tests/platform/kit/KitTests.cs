/*
 * Checks the ready-made controls by their pixels, the icon set against its files, and that an
 * unchanging screen runs without garbage. Tests show a page through Show and read colours from
 * Run.Capture, whose rows count down from the top of a 1080 by 1920 picture.
 */
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;
using SkiaSharp;

namespace Orvane.Platform.Tests;

public sealed class KitTests : InterfaceTest
{
    [Fact]
    public void AButtonLooksDifferentWhenHoveredPressedAndDisabled()
    {
        var button = Ui.AccentButton("Go");
        Show(Ui.Page(button));
        var looks = new List<SKColor> { Look() };
        Run.MoveTo(Run.PositionOf("Go"));
        looks.Add(Look());
        Run.Press(Run.PositionOf("Go"));
        looks.Add(Look());
        // Disabled while the pointer still presses it, so this look has to win over the pressed
        // one.
        button.Interactable = false;
        looks.Add(Look());

        Assert.Equal(Theme.Accent.ToSkia(), looks[0]);
        Assert.Distinct(looks);

        // Waits before capturing, so that a gradual change of colour has time to finish. The pixel
        // lies on the button, beside its label.
        SKColor Look() => Run.Wait(0.2).Capture().GetPixel(100, 100);
    }

    [Fact]
    public void AFrameIsSavedAsAPngOfWhatIsShown()
    {
        Show(Ui.Page(Ui.AccentButton("Go")));
        var path = Path.Combine(Run.Host.DataFolder, "frame.png");
        Run.SavePng(path);

        using var saved = SKBitmap.Decode(path);
        var shown = Run.Capture();
        Assert.Equal((1080, 1920), (saved.Width, saved.Height));
        // Comparing a second pixel near the top edge with a fresh capture ties the file to the
        // whole picture, beyond the button.
        Assert.Equal((Theme.Accent.ToSkia(), shown.GetPixel(540, 10)), (saved.GetPixel(100, 100), saved.GetPixel(540, 10)));
    }

    [Fact]
    public void ImagesFillFadeAndShowTexturesUpright()
    {
        var texture = new Texture(1, 2);
        texture.SetPixel(0, 1, Color.White);
        texture.Upload();
        var bar = Ui.ProgressBar(Color.White).Grow();
        bar.FillAmount = 0.25f;
        // The three rows are 100 high without gaps, so their middles are at 50, 150 and 250.
        Show(Ui.Column(
            bar.Height(100),
            Ui.Box(Color.White).With(new CanvasGroup { Alpha = 0.5f }).Height(100),
            Ui.Node(new RawImage { Texture = texture, Color = Theme.Bad }).Height(100)).Spaced(0));

        var picture = Run.Capture();
        // A quarter of 1080 is 270, so the fill ends between 260 and 280.
        Assert.Equal((SKColors.White, Theme.Raised.ToSkia()), (picture.GetPixel(260, 50), picture.GetPixel(280, 50)));
        // White at half alpha over black gives about 127.5.
        Assert.InRange(picture.GetPixel(540, 150).Red, 126, 129);
        // The upper texel is white and takes the tint; the lower was never set, so the black
        // behind it shows.
        Assert.Equal((Theme.Bad.ToSkia(), SKColors.Black), (picture.GetPixel(540, 225), picture.GetPixel(540, 275)));
    }

    /// <summary>
    /// Comparing sets finds a mismatch both ways: a file without a property in Icons, or a property
    /// whose sprite name has no file.
    /// </summary>
    [Fact]
    public void EveryIconHasItsDrawingAndEveryDrawingItsIcon() => Assert.Equal(
        ResourceStore.List("art/icons", ".svg").ToHashSet(),
        typeof(Icons).GetProperties().Select(icon => ((Sprite)icon.GetValue(null)!).Name).ToHashSet());

    [Theory]
    [InlineData(270, 480)]
    [InlineData(1, 1)]
    public void ASteadyFrameAllocatesNothing(int width, int height)
    {
        Run.Host.SurfaceSize = (width, height);
        Run.Host.Draws = true;
        var field = Ui.Field();
        var tiles = Enumerable.Range(0, 40).Select(i => Ui.Tile(Ui.Icon(Icons.Star), Ui.Value($"Tile {i}")));
        var fade = Ui.Fade(Theme.Blue, Theme.Bad).Height(50);
        Show(Ui.Page(field, Ui.Spinner(), fade, Ui.List(Ui.Grid(4, [.. tiles]), "Nothing")));
        // The field stays in edit mode, and the wait lets first-time allocations happen before the
        // measuring starts.
        field.BeginEdit();
        Run.Type("Sand").MoveTo(Display.Size / 2).Wait(1);

        // The runtime itself allocates once in a while; garbage of ours would show in every stretch.
        var leastInTenFrames = Enumerable.Range(0, 5).Min(_ =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Run.Step(10);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });

        Assert.Equal(0, leastInTenFrames);
        // Failures in a frame are logged rather than thrown, so this shows that the measured
        // frames really did their work.
        Assert.Empty(Log.Entries);
    }
}
