using System.Globalization;
using Assets.External_Assets.Utils;
using Orvane.Platform.Controls;

namespace Orvane.Game.Gui;

/// <summary>
/// The tile of one published level. Its texts are the players' own and are shown as they stand, never as markup.
/// </summary>
public sealed partial class CommunitySlotButton : Component
{
    private const int THUMBNAIL_RETRIES = 3;

    private Label m_NameText = null!;
    private Label m_AuthorText = null!;
    private LoadingIcon m_LoadingIcon = null!;
    private Image m_Image = null!;
    private Button m_OpenButton = null!;
    private Button m_DeleteButton = null!;
    private RateLevelPanel m_RateLevelPanel = null!;
    private Label m_RatingText = null!;
    private CommunityScreen m_CommunityScreen = null!;
    private int m_Id;

    // A count may stand at the most that an int holds, and the player's own vote takes the rating one past it.
    private long m_StartingRating;
    private CommunityLevelMetadata m_CommunityMetadata = null!;
    private CommunityDataService m_CommunityDataService = null!;

    // Counts the levels that the tile has shown, so that a thumbnail which comes too late is not put on another.
    private int m_Filling;

    public CommunityLevelMetadata Metadata => m_CommunityMetadata;

    public void Init(int id) => m_Id = id;

    public void UpdateSlot(
        CommunityLevelMetadata communityMetadata,
        CommunityScreen communityScreen,
        CommunityDataService communityDataService,
        bool deleteEnabled)
    {
        m_Filling++;
        m_DeleteButton.SceneObject.SetActive(deleteEnabled);
        (m_CommunityMetadata, m_CommunityDataService, m_CommunityScreen) =
            (communityMetadata, communityDataService, communityScreen);

        m_NameText.Text = communityMetadata.Name;
        m_AuthorText.Text = StringHelper.RemoveHashNumberFromString(communityMetadata.OwnerName ?? "");

        m_Image.Enabled = false;
        m_LoadingIcon.ShowLoading();
        LoadTexture(THUMBNAIL_RETRIES).Forget();

        m_StartingRating = (long)communityMetadata.Likes - communityMetadata.Dislikes
            - MathHelper.Sign(communityMetadata.AlreadyRated);
        m_RateLevelPanel.InitRatingPanel(communityMetadata, communityDataService);
        m_RateLevelPanel.OnRatingUpdated += UpdateTextRatings;
        m_RateLevelPanel.UpdateRating();
    }

    public void OnClick() => m_CommunityScreen.SelectSlot(m_CommunityMetadata);

    public void DeleteCurrentLevel()
    {
        SceneObject.SetActive(false);
        m_CommunityDataService.DeleteLevel(m_CommunityMetadata.Id).Forget();
    }

    public void UpdateTextRatings() => m_RatingText.Text =
        (m_StartingRating + MathHelper.Sign(m_CommunityMetadata.AlreadyRated)).ToString(CultureInfo.CurrentCulture);

    /// <summary>Tries once more for each of the tries left, at once, and keeps the spinner if none succeeds.</summary>
    public async Task LoadTexture(int tries)
    {
        var filling = m_Filling;
        var (result, texture) =
            await m_CommunityDataService.DownloadThumbnail(m_CommunityMetadata.ImageURL, LargestThumbnail);
        if (filling != m_Filling)
        {
            texture?.Dispose();
            return;
        }

        if (result.Success && texture != null)
        {
            m_Image.Sprite?.Texture.Dispose();
            m_Image.Sprite = LocalStorage.ConvertTextureToSprite(texture);
            m_Image.Enabled = true;
            m_LoadingIcon.HideLoading();
        }
        else if (tries > 0)
        {
            LoadTexture(tries - 1).Forget();
        }
    }

    public void Show()
    {
    }

    protected override void Start()
    {
        m_OpenButton.Clicked += OnClick;
        m_DeleteButton.Clicked += DeleteCurrentLevel;
    }

    // A tile that is put away keeps no picture: the pool keeps every tile that the longest list has needed, and the
    // next level that the tile shows brings its own.
    protected override void OnDisable()
    {
        m_Filling++;
        m_Image.Sprite?.Texture.Dispose();
        m_Image.Sprite = null;
        m_Image.Enabled = false;
    }
}
