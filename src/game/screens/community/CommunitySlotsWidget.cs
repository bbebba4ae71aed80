using Orvane.Framework.Core;
using Orvane.Framework.Screens;
using Orvane.Platform.Controls;

namespace Orvane.Game.Gui;

/// <summary>
/// The list of the community screen: pooled tiles, page after page, and a request for the next page when the player
/// nears its end.
/// </summary>
public sealed partial class CommunitySlotsWidget : ScreenWidget, IInitializable<ISceneContext>
{
    private ObjectPooler m_ObjectPooler = null!;
    private PooledObject m_LevelWidgetPO = null!;
    private ScrollView m_ScrollRect = null!;
    private ISceneContext m_Context = null!;
    private CommunityDataService m_CommunityDataService = null!;
    private bool m_CanLoadNextPage;
    private CommunityScreen m_CommunityScreen = null!;

    /// <summary>The tiles that are shown, in list order.</summary>
    public IEnumerable<CommunitySlotButton> Tiles => m_ObjectPooler.GetPooledObjects(m_LevelWidgetPO.objectToPool)
        .Where(tile => tile is { IsDestroyed: false, ActiveSelf: true })
        .OrderBy(tile => tile.Transform.SiblingIndex)
        .Select(tile => tile.GetComponent<CommunitySlotButton>()!);

    public void Initialize(ISceneContext context)
    {
        m_Context = context;
        m_CommunityDataService = context.TrovelGameContext.ComponentLocator.Require<CommunityDataService>();
    }

    public void DeInitialize()
    {
    }

    public void SetSelector(CommunityScreen communityScreen) => m_CommunityScreen = communityScreen;

    public void HideAllLevels()
    {
        m_CanLoadNextPage = true;
        m_ObjectPooler.DisableAllPooledObjects();
    }

    public void AddLevels(CommunityMetadata metadata)
    {
        m_CanLoadNextPage = false;
        foreach (var (i, record) in metadata.Levels.Index())
        {
            if (m_ObjectPooler.GetPooledObject(m_LevelWidgetPO) is not { } tile)
                break;

            // A tile that was used before goes to the end, after the tiles of earlier pages.
            tile.Transform.SetAsLastSibling();
            tile.SetActive(true);
            var button = tile.GetComponent<CommunitySlotButton>()!;
            button.Init(i);
            button.UpdateSlot(record, m_CommunityScreen, m_CommunityDataService, m_CommunityDataService.IsDebugMode());
        }

        EnableNextPage().Forget();
    }

    protected override void OnUpdate(float time, bool isTopScreen)
    {
        // Only the list in front asks: one under the in-game screen has no tiles, and would page on and on.
        if (!m_CanLoadNextPage || !isTopScreen)
            return;

        var position = m_ScrollRect.NormalizedPosition;
        if (position * m_ScrollRect.Content.Size.Y < Display.LayoutSize.Y / 2 || position <= 0)
            m_CommunityScreen.AddNextPage();
    }

    protected override void OnHide(bool stayOnStack, bool isOnTop)
    {
        base.OnHide(stayOnStack, isOnTop);
        m_ObjectPooler.DisableAllPooledObjects();
    }

    // Until the layout has placed the new tiles, the list would look as short as before.
    private async Task EnableNextPage()
    {
        await Wait.EndOfFrame();
        await Wait.EndOfFrame();
        m_CanLoadNextPage = true;
    }
}
