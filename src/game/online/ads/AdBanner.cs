/*
 * Asks the mediation service for a banner, if banners are enabled, and keeps the room for it in
 * step: a load sets the height, a failure or Hide sets it to zero. Each change goes through
 * AdsService.RefreshCanvas to the screens.
 */
using Orvane.Platform.Services;

namespace Orvane.Game.Ads;

public sealed class AdBanner : AdUnit
{
    private const int MARGIN = 5;

    public AdBanner(AdsService service, AdMediation mediation) : base(service, mediation)
    {
        if (!service.BannerEnabled)
            return;

        var size = BannerSize.Adaptive;
        mediation.BannerLoaded += () => SetHeight(GetHeight(size));
        mediation.BannerLoadFailed += () => SetHeight(0);
        mediation.LoadBanner(size);
    }

    /// <summary>The room that the screens leave for it, in interface units.</summary>
    public int Height { get; private set; }

    public bool Visible => Height > 0;

    public override bool IsReady() => Service.BannerEnabled;

    public void Hide()
    {
        if (!Visible)
            return;

        Mediation.HideBanner();
        SetHeight(0);
    }

    /// <summary>
    /// With a size of 50 and a density of 2 it is (50 + 5) * 2 = 110.
    /// </summary>
    private static int GetHeight(BannerSize size) => (size.Height + MARGIN) * BannerSize.Density;

    private void SetHeight(int height) => Service.RefreshCanvas(Height = height);
}
