using Game.Analytics;
using Orvane.Framework.Core;
using Orvane.Framework.Screens;
using Orvane.Gameplay;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

/// <summary>
/// The levels that players have published, a page at a time in the chosen order. A tap opens one in the game.
/// </summary>
public sealed partial class CommunityScreen : ScreenView<CommunityScreen>, IInitializable<ISceneContext>
{
    private const float CHOSEN = 1;
    private const float NOT_CHOSEN = 0.5f;

    private CommunitySlotsWidget m_SlotWidget = null!;
    private Button m_PublishButton = null!;
    private Button m_ReloadButton = null!;
    private LoadingIcon m_LoadingIcon = null!;
    private Tab m_TopFilterButton = null!;
    private Tab m_BestFilterButton = null!;
    private Tab m_NewFilterButton = null!;
    private Button m_DevButton = null!;
    private int m_LevelsPerPage = 10;
    private int m_CurrentPage;
    private int m_CurrentMaxPage = 1;
    private int m_CurrentlLoadingToken;
    private bool m_CurrentlLoading;
    private CommunityFilter m_CurrentCommunityFilter = CommunityFilter.BEST;
    private AnalyticsService m_AnalyticsService = null!;
    private CommunityDataService m_CommunityDataService = null!;
    private ListStatus m_ListStatus = null!;
    private SandInputBlocker m_InputBlocker = null!;

    // Whether the newest page failed, which the list says until it is asked for again.
    private bool m_PageFailed;

    // Whether the list is the screen in front, and not merely visible under a dialog or covered.
    private bool m_InFront;

    // Whether the level last tapped failed to open, which is all that holds the loading flag up.
    private bool m_LevelFailed;

    // The publishing that the player has opened from here, to learn whether it put a level in the list.
    private PublishSlotScreen? m_Publishing;

    public void Initialize(ISceneContext context)
    {
        var game = context.TrovelGameContext.ComponentLocator;
        m_AnalyticsService = game.Require<AnalyticsService>();
        m_CommunityDataService = game.Require<CommunityDataService>();

        m_TopFilterButton.Clicked += () => ShowTopLevels().Forget();
        m_BestFilterButton.Clicked += () => ShowBestLevels().Forget();
        m_NewFilterButton.Clicked += () => ShowNewLevels().Forget();
        m_PublishButton.Clicked += OpenSlotScreen;
        m_ReloadButton.Clicked += ReloadAfterDesync;
        m_ReloadButton.SceneObject.SetActive(false);
        m_SlotWidget.SetSelector(this);

        var isDebugMode = m_CommunityDataService.IsDebugMode();
        if (isDebugMode)
            m_DevButton.Clicked += () => ToggleDevMode().Forget();
        m_DevButton.SceneObject.SetActive(isDebugMode);

        m_CurrentlLoadingToken = int.MinValue;
    }

    public void DeInitialize()
    {
    }

    /// <summary>Fetches the next page, unless one is on its way or this was the last.</summary>
    public void AddNextPage()
    {
        // Said so that a count below zero cannot wrap round into one of two billion pages.
        if (m_CurrentlLoading || m_CurrentPage + 1 >= m_CurrentMaxPage)
            return;

        m_CurrentPage++;
        GetLevelMetadataAndUpdate().Forget();
    }

    public void SelectSlot(CommunityLevelMetadata metadata) => Open(metadata).Forget();

    public void DeleteSlot(int id)
    {
    }

    public void SetSlotName(int id, string slotName)
    {
    }

    public void PublishSlot(int id)
    {
    }

    protected override void OnShow(bool isOnTop)
    {
        m_InFront = isOnTop;

        // A level that the player has just published belongs in the list, whatever became of the list meanwhile.
        var published = m_Publishing is { Published: true };
        m_Publishing = null;
        if (!m_CurrentlLoading || published)
        {
            ShowFirstPage().Forget();
        }
        else if (m_PageFailed)
        {
            // The tiles went when the list was covered, so it can only start again from the top.
            m_CurrentPage = 0;
            m_ReloadButton.SceneObject.SetActive(true);
        }
    }

    protected override void OnUpdate(float time, bool isTopScreen) => m_InFront = isTopScreen;

    protected override void OnHide(bool stayOnStack, bool isOnTop)
    {
        m_InFront = false;

        // The flag stays up after a level failed so that the list is not asked for again behind the error. Hidden, the
        // list puts its tiles away, and it would come back empty and saying that nothing was ever published.
        if (m_LevelFailed)
            m_CurrentlLoading = m_LevelFailed = false;
    }

    private Task ShowBestLevels() => ShowByCommunityFilter(CommunityFilter.BEST);

    private Task ShowNewLevels() => ShowByCommunityFilter(CommunityFilter.NEW);

    private Task ShowTopLevels() => ShowByCommunityFilter(CommunityFilter.TOP);

    /// <summary>Starts over even while a page is on its way, whose answer is then dropped.</summary>
    private Task ShowByCommunityFilter(CommunityFilter communityFilter)
    {
        m_CurrentCommunityFilter = communityFilter;
        return ShowFirstPage();
    }

    private Task ShowFirstPage()
    {
        m_CurrentPage = 0;
        SortButtonsVisualUpdate();
        m_SlotWidget.HideAllLevels();
        return GetLevelMetadataAndUpdate();
    }

    private async Task GetLevelMetadataAndUpdate()
    {
        m_ReloadButton.SceneObject.SetActive(false);
        m_CurrentlLoading = true;
        m_PageFailed = m_LevelFailed = false;
        ShowLoadingScreen(true);

        var (result, token) = await GetMetadataWithToken(unchecked(++m_CurrentlLoadingToken));
        if (token != m_CurrentlLoadingToken)
            return;

        ShowLoadingScreen(false);
        if (result is { Result.Success: true, Metadata: { } page })
        {
            m_SlotWidget.AddLevels(page);
            m_CurrentlLoading = false;

            // An empty page is the end of the list, whatever count of pages came with it: asking on would only bring
            // more of nothing, page after page.
            m_CurrentMaxPage = page.Levels.Count == 0 ? m_CurrentPage + 1 : page.AmountOfPages;
            return;
        }

        // The flag stays up, so that showing the screen again does not ask again by itself.
        m_PageFailed = true;
        m_ListStatus.EmptyText.Term = Terms.COMMUNITY_FAILED;
        m_ReloadButton.SceneObject.SetActive(m_CurrentPage == 0);

        // A page asked for before the player went on to another screen is no business of that screen's: the list
        // says so itself when it is back.
        if (m_InFront)
            await m_ScreenHolder.Show(ErrorScreen.ID, result.Result.StatusCode).WaitForHide();
    }

    private async Task<(CommunityMetadataResult Result, int Token)> GetMetadataWithToken(int token) =>
        (await m_CommunityDataService.GetLevelsMetadata(m_CurrentPage, m_LevelsPerPage, m_CurrentCommunityFilter),
            token);

    private void SortButtonsVisualUpdate()
    {
        foreach (var tab in (Tab[])[m_BestFilterButton, m_NewFilterButton, m_TopFilterButton])
            tab.Group.Alpha = NOT_CHOSEN;

        ButtonOf(m_CurrentCommunityFilter).Group.Alpha = CHOSEN;
    }

    private Tab ButtonOf(CommunityFilter filter) => filter switch
    {
        CommunityFilter.BEST => m_BestFilterButton,
        CommunityFilter.NEW => m_NewFilterButton,
        _ => m_TopFilterButton,
    };

    private void ReloadAfterDesync()
    {
        m_CurrentlLoading = false;
        GetLevelMetadataAndUpdate().Forget();
    }

    private async Task ToggleDevMode()
    {
        m_CommunityDataService.DevMode = !m_CommunityDataService.DevMode;
        m_DevButton.Icon!.Color = m_CommunityDataService.DevMode ? Theme.Bad : Theme.Text;
        await ShowByCommunityFilter(m_CurrentCommunityFilter);
    }

    private void OpenSlotScreen() => OpenPublishing().Forget();

    private async Task OpenPublishing() => m_Publishing = await m_ScreenHolder.Show(PublishSlotScreen.ID).WaitForShow();

    private async Task Open(CommunityLevelMetadata metadata)
    {
        BlockAndShowLoadingScreen(true);
        m_CurrentlLoading = true;
        m_LevelFailed = false;

        var (result, archive) = await m_CommunityDataService.GetLevelSimulationData(metadata);
        var (status, grid) = result.Success ? await Read(archive!) : (result.StatusCode, null);
        BlockAndShowLoadingScreen(false);
        if (grid == null)
        {
            m_LevelFailed = true;
            await m_ScreenHolder.Show(ErrorScreen.ID, status).WaitForHide();
            return;
        }

        m_CurrentlLoading = false;
        m_ScreenHolder.Show(SimulationScreen.ID, new SimulationScreenData
        {
            LoadStatus = true,
            SimulationData = grid,
            MetaData = metadata,
        });
        m_AnalyticsService.OnSimulationStarted();
    }

    // An archive that is damaged, or holds nothing, is no level: the game would open an empty canvas instead.
    private static async Task<(int Status, ParticleGridSave? Grid)> Read(byte[] archive)
    {
        try
        {
            var grid = await LocalStorage.LoadDataFromZipStream<ParticleGridSave>(archive);
            if (grid is { Particles.Length: > 0 })
                return (ClientStatus.OK, grid);
        }
        catch (Exception exception) when (LocalStorage.IsFailure(exception))
        {
            Log.Info($"A downloaded level cannot be read: {exception.Message}");
        }

        return (ClientStatus.UNREADABLE_LEVEL, null);
    }

    // The back key is blocked as well, so that a level that arrives finds the screen that asked for it.
    private void BlockAndShowLoadingScreen(bool toggle)
    {
        ShowLoadingScreen(toggle);
        m_InputBlocker.BlockInput(toggle);
        m_ScreenHolder.SetBackAction(!toggle);
    }

    private void ShowLoadingScreen(bool toggle)
    {
        if (toggle)
            m_LoadingIcon.ShowLoading();
        else
            m_LoadingIcon.HideLoading();

        m_ListStatus.EmptyText.Term = toggle ? Terms.COMMUNITY_LOADING : Terms.COMMUNITY_EMPTY;
    }
}
