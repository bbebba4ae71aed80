using Orvane.Platform.Controls;

namespace Orvane.Game.Gui;

/// <summary>
/// The like and dislike toggles of a level. The vote lives in the level's record, so every holder of that record sees
/// it, and it is sent without waiting: the panel shows the new vote at once, whatever the community answers.
/// </summary>
public sealed partial class RateLevelPanel : Component
{
    private Button m_LikeButton = null!;
    private Button m_DislikeButton = null!;
    private Image m_LikeImageEnabled = null!;
    private Image m_DislikeImageEnabled = null!;
    private CommunityLevelMetadata m_CommunityMetadata = null!;
    private CommunityDataService m_CommunityDataService = null!;

    /// <summary>Raised after every change of what the panel shows. Disabling the panel drops its listeners.</summary>
    public event Action? OnRatingUpdated;

    public void InitRatingPanel(CommunityLevelMetadata communityMetadata, CommunityDataService communityDataService)
    {
        OnRatingUpdated = null;
        (m_CommunityMetadata, m_CommunityDataService) = (communityMetadata, communityDataService);
        UpdateRating();
    }

    public void UpdateRating()
    {
        ResetRateButtons();
        m_LikeImageEnabled.SceneObject.SetActive(m_CommunityMetadata.AlreadyRated > 0);
        m_DislikeImageEnabled.SceneObject.SetActive(m_CommunityMetadata.AlreadyRated < 0);
        OnRatingUpdated?.Invoke();
    }

    public void ResetRateButtons()
    {
        m_LikeImageEnabled.SceneObject.SetActive(false);
        m_DislikeImageEnabled.SceneObject.SetActive(false);
    }

    /// <summary>A second like takes the like back.</summary>
    public void LikeLevel() => Vote(m_CommunityMetadata.AlreadyRated == 1 ? 0 : 1);

    /// <summary>A second dislike takes the dislike back.</summary>
    public void DislikeLevel() => Vote(m_CommunityMetadata.AlreadyRated == -1 ? 0 : -1);

    protected override void Start()
    {
        m_LikeButton.Clicked += LikeLevel;
        m_DislikeButton.Clicked += DislikeLevel;
    }

    protected override void OnDisable() => OnRatingUpdated = null;

    private void Vote(int rating)
    {
        m_CommunityMetadata.AlreadyRated = rating;
        UpdateRatingFirebase().Forget();
        UpdateRating();
    }

    // A vote that fails is not undone: the list shows the community's count again at its next page.
    private async Task UpdateRatingFirebase() =>
        await m_CommunityDataService.RateLevel(m_CommunityMetadata.Id, m_CommunityMetadata.AlreadyRated);
}
