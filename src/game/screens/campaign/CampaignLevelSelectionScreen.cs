using Haldmere.Settings;
using Orvane.Framework.Core;
using Orvane.Framework.Screens;
using Orvane.Platform.Controls;

namespace Orvane.Game.Gui;

/// <summary>The levels of the campaign. Each opens once the one before it has been finished.</summary>
public sealed partial class CampaignLevelSelectionScreen
    : ScreenView<CampaignLevelSelectionScreen>, IInitializable<ISceneContext>
{
    private readonly List<CampaignLevelTile> m_Buttons = [];
    private GridLayout m_Panel = null!;
    private CampaignSettings m_Settings = null!;
    private ISceneContext m_Context = null!;
    private User m_User = null!;

    public IReadOnlyList<Button> LevelButtons => [.. m_Buttons.Select(tile => tile.Button)];

    public void Initialize(ISceneContext context)
    {
        m_Context = context;
        m_User = context.TrovelGameContext.ComponentLocator.Require<User>();
        m_Settings = SettingsManager.CampaignSettings;
        for (var index = 0; index < m_Settings.CampaignLevels.Length; index++)
        {
            var levelIndex = index;
            var tile = CampaignLevelTile.Build(index, m_Settings.CampaignLevels[index]);
            tile.Root.Transform.SetParent(m_Panel.Transform);
            tile.Button.Clicked += () => OpenLevel(levelIndex);
            m_Buttons.Add(tile);
        }
    }

    public void DeInitialize()
    {
    }

    public void OpenLevel(int levelIndex) => m_ScreenHolder.OpenLevel(m_Context, levelIndex).Forget();

    // The locks follow the progress at every show, so that a level finished a moment ago opens the next one.
    protected override Task OnSetupBeforeShow()
    {
        var last = m_User.Data.CampaignUserData.LastFinishedLevelIndex;
        foreach (var tile in m_Buttons)
            tile.Show(last);

        return Task.CompletedTask;
    }
}
