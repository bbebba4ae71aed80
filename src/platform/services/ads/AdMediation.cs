/*
 * Serves interstitials, rewarded clips and banners from the list of adverts that Initialize reads;
 * until then the list is empty and requests fail. Interstitials and banners go through Load, which
 * answers a frame later, while a rewarded clip needs no loading. Both full-screen kinds share the
 * one slot m_FullScreen, so neither can open while the other is up. Showing an advert counts
 * towards its cap but does not consult it: the caller asks IsInterstitialCapped or
 * IsRewardedVideoCapped first.
 */
namespace Orvane.Platform.Services;

/// <summary>
/// Stands in for an ad-mediation service, and fills every request with a house advert. Loads answer in the next frame,
/// and fail without an application key or without adverts.
/// </summary>
public sealed class AdMediation
{
    private const float CLIP_SECONDS = 5;

    private readonly FrequencyCap m_InterstitialCap = new(most: 1, seconds: 30);
    private readonly FrequencyCap m_RewardedCap = new(most: 30, seconds: 600);
    private HouseAdvert[] m_Adverts = [];
    private int m_ShownCount;
    private bool m_IsInterstitialLoaded;
    private FullScreenAdvert? m_FullScreen;
    private SceneObject? m_Banner;

    public event Action? InterstitialLoadFailed;

    public event Action? InterstitialClosed;

    /// <summary>The clip was watched to its end. <see cref="RewardedVideoClosed"/> follows.</summary>
    public event Action? Rewarded;

    public event Action? RewardedVideoFailed;

    public event Action? RewardedVideoClosed;

    public event Action? BannerLoaded;

    public event Action? BannerLoadFailed;

    public bool IsInterstitialReady => m_IsInterstitialLoaded && m_FullScreen == null;

    public bool IsRewardedVideoAvailable => HasAdverts && m_FullScreen == null;

    private bool HasAdverts => m_Adverts.Length > 0;

    public void Initialize(string appKey, bool consent, bool debugAdapters)
    {
        m_Adverts = appKey.Length > 0 ? HouseAdvert.ReadAll() : [];
        ServiceJournal.Record("ads", "initialize", new { consent, debugAdapters });
    }

    public void ValidateIntegration() => Log.Info($"The ad layer has {m_Adverts.Length} adverts to show.");

    /// <summary>Holds the clip that is playing.</summary>
    public void SetPaused(bool paused) => m_FullScreen?.Enabled = !paused;

    public void LoadInterstitial() =>
        Load(() => m_IsInterstitialLoaded = true, () => InterstitialLoadFailed?.Invoke()).Forget();

    public bool IsInterstitialCapped(string placement) => m_InterstitialCap.IsReached(placement);

    public void ShowInterstitial(string placement)
    {
        // Returns without raising any event, so a caller that waits for InterstitialClosed has to
        // check IsInterstitialReady beforehand.
        if (!IsInterstitialReady)
            return;

        m_IsInterstitialLoaded = false;
        m_InterstitialCap.Count(placement);
        ShowFullScreen(clipSeconds: null, _ => InterstitialClosed?.Invoke());
    }

    public bool IsRewardedVideoCapped(string? placement = null) => m_RewardedCap.IsReached(placement);

    public void ShowRewardedVideo(string placement)
    {
        if (!IsRewardedVideoAvailable)
        {
            // A refused clip raises this event alone; RewardedVideoClosed follows only a clip that
            // was really opened.
            RewardedVideoFailed?.Invoke();
            return;
        }

        m_RewardedCap.Count(placement);
        ShowFullScreen(CLIP_SECONDS, wasWatched =>
        {
            if (wasWatched)
                Rewarded?.Invoke();
            RewardedVideoClosed?.Invoke();
        });
    }

    /// <summary>The banner shows along the bottom of the frame as soon as it has loaded.</summary>
    public void LoadBanner(BannerSize size) => Load(() => ShowBanner(size), () => BannerLoadFailed?.Invoke()).Forget();

    public void HideBanner()
    {
        m_Banner?.Destroy();
        m_Banner = null;
    }

    private async Task Load(Action loaded, Action failed)
    {
        await Wait.NextFrame();
        (HasAdverts ? loaded : failed)();
    }

    private void ShowBanner(BannerSize size)
    {
        // Takes down the earlier banner, so a second load replaces it instead of laying another
        // over it.
        HideBanner();
        m_Banner = AdvertViews.Banner(NextAdvert(), size.Height * BannerSize.Density);
        BannerLoaded?.Invoke();
    }

    private void ShowFullScreen(float? clipSeconds, Action<bool> closed) =>
        m_FullScreen = AdvertViews.FullScreen(NextAdvert(), clipSeconds, wasWatched =>
        {
            // The slot is freed before the listeners hear of the closing, so that one of them can
            // show the next advert from inside its handler.
            m_FullScreen = null;
            closed(wasWatched);
        });

    /// <summary>
    /// Banners and full-screen adverts take turns from one counter: with 3 adverts, counts 0, 1, 2,
    /// 3 pick 0, 1, 2, 0. An empty list would divide by zero, so callers get here only once adverts
    /// are known to exist.
    /// </summary>
    private HouseAdvert NextAdvert() => m_Adverts[m_ShownCount++ % m_Adverts.Length];
}
