/*
 * Keeps the level id that a showing brings and, on a tap, awaits the vote for that id before it
 * closes the dialog.
 */
using Orvane.Framework.Core;
using Orvane.Framework.Screens;
using Orvane.Platform.Controls;

namespace Orvane.Game.Gui;

/// <summary>Asks for a like or a dislike of one level, sends it and closes, whatever the community answers.</summary>
public sealed partial class LevelRateScreen : ScreenView<LevelRateScreen, string>, IInitializable<ISceneContext>
{
    private Button m_LikeButton = null!;
    private Button m_DislikeButton = null!;
    private CommunityDataService m_CommunityDataService = null!;
    private string m_LevelId = "";

    public void Initialize(ISceneContext context)
    {
        m_CommunityDataService = context.TrovelGameContext.ComponentLocator.Require<CommunityDataService>();
        m_LikeButton.Clicked += () => LikeLevel().Forget();
        m_DislikeButton.Clicked += () => DislikeLevel().Forget();
    }

    public void DeInitialize()
    {
    }

    protected override Task OnSetupBeforeShow(string levelId)
    {
        // Set before the screen shows, so that a tap votes on this level and not on that of an
        // earlier showing.
        m_LevelId = levelId;
        return Task.CompletedTask;
    }

    private async Task LikeLevel()
    {
        // The dialog stays open until the call has finished, and nothing here looks at its result.
        await m_CommunityDataService.LikeLevel(m_LevelId);
        CloseScreen();
    }

    private async Task DislikeLevel()
    {
        await m_CommunityDataService.DislikeLevel(m_LevelId);
        CloseScreen();
    }
}
