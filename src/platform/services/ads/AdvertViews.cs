/*
 * Builds banners and full-screen adverts out of a HouseAdvert, and Show puts each on a canvas that
 * outlives scene loads. FullScreen also attaches the FullScreenAdvert that governs the page: the
 * close button and the back key dismiss it, and a clip closes it when its time is up. The caller
 * keeps what is returned, to destroy a banner or to pause a clip.
 */
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Platform.Services;

/// <summary>The look of the house adverts. Each is a canvas of its own, over every scene's interface.</summary>
internal static class AdvertViews
{
    private const string MARK_TERM = "advert.mark";
    private const string COUNTDOWN_TERM = "advert.countdown";
    private const string WATCH_TERM = "advert.watch_to_end";

    private const int BANNER_ORDER = 2000;
    /// <summary>
    /// One above the banner, so that a full-screen advert covers it.
    /// </summary>
    private const int FULL_SCREEN_ORDER = 2001;
    private const float FRAMES_PER_SECOND = 6;

    public static SceneObject Banner(HouseAdvert advert, float height) => Show(
        Ui.Row(
                Mark(Theme.SMALLEST_TEXT, padding: 2),
                Ui.Text(advert.Headline, Theme.Caption).Centered().Lines(1).Grow(),
                Animation(advert, height * 0.8f))
            .Named("Banner").Padded(Theme.GAP, 0).Backed(Theme.Blue, corner: 0)
            .Placed(Anchor.Bottom, Vector2.Zero, new Vector2(Display.LayoutSize.X, height)),
        BANNER_ORDER).SceneObject;

    public static FullScreenAdvert FullScreen(HouseAdvert advert, float? clipSeconds, Action<bool> closed)
    {
        // Created before the page, because the close button, the back key and the clip's footer
        // all need to refer to it.
        var view = new FullScreenAdvert(closed);
        var close = Ui.IconButton(Icons.Close).Named("Close advert").OnClick(view.Dismiss);
        var message = Ui.Column(
            Ui.Stack(Animation(advert, 576)).Size(760, 760).At(Anchor.Center).Backed(Theme.Blue, corner: 96),
            Ui.Text(advert.Headline, Theme.Title with { Size = 76 }).Centered(),
            Ui.Text(advert.Text).Tinted(Theme.Muted).Centered());
        // Without a length there is no footer and Clip stays null, so the advert waits for the
        // user to dismiss it.
        Component[] footer = clipSeconds is { } seconds ? [ClipStatus(view, seconds)] : [];

        var page = Ui.Page(
        [
            Ui.Row(Mark(36, Theme.SMALL_GAP), Ui.Spacer(), close),
            message.Spaced(Theme.MARGIN).Padded(Theme.MARGIN, 0).Justified(0.5f).Grow(),
            .. footer,
        ]);
        // The view joins the canvas's own object, so destroying that object on closing removes the
        // whole page.
        return Show(page.Named("Advert"), FULL_SCREEN_ORDER)
            .With(new BackKeyCatcher(view.Dismiss)).SceneObject.AddComponent(view);
    }

    private static ColumnLayout ClipStatus(FullScreenAdvert view, float seconds)
    {
        var countdown = Ui.Text(COUNTDOWN_TERM, Theme.Heading).Centered();
        var progress = Ui.ProgressBar(Theme.Accent);
        countdown.SetValues(seconds);
        // Hands over the controls that FullScreenAdvert.Update refreshes in each frame; the label
        // was given the full length above, so it has a number before the first update.
        view.Clip = (seconds, progress, countdown);
        return Ui.Column(countdown, progress, Ui.Text(WATCH_TERM, Theme.Note).Centered())
            .Padded(Theme.MARGIN).Backed(Theme.Panel);
    }

    private static StackLayout Mark(float textSize, float padding) =>
        Ui.Stack(Ui.Text(MARK_TERM, new TextStyle(textSize, FontWeight.Bold, Theme.Background)).Lines(1))
            .Padded(Theme.SMALL_GAP + padding, padding).Backed(Theme.Accent, Theme.SMALL_GAP).At(Anchor.Center);

    private static Image Animation(HouseAdvert advert, float size)
    {
        var frames = Array.ConvertAll(advert.Frames, ResourceStore.Load<Sprite>);
        var picture = Ui.Picture(frames[0]).Size(size, size).At(Anchor.Center);
        return picture.With(new FrameCycle(picture, frames));
    }

    private static Canvas Show(Component content, int order)
    {
        var canvas = Ui.Root(content);
        (canvas.SortingLayer, canvas.SortingOrder) = (SortingLayer.Overlays, order);
        // A scene that is loaded in Single mode closes the others and destroys their objects; the
        // advert must not go with them.
        canvas.SceneObject.KeepAcrossScenes();
        return canvas;
    }

    private sealed class FrameCycle(Image picture, Sprite[] frames) : Component
    {
        /// <summary>
        /// Runs on unscaled time, so the picture does not depend on the game's time scale. With 4
        /// frames, 1.5 seconds give 9, and 9 % 4 shows frame 1.
        /// </summary>
        protected override void Update() =>
            picture.Sprite = frames[(long)(Time.UnscaledElapsed * FRAMES_PER_SECOND) % frames.Length];
    }
}
