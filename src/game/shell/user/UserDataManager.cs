using Haldmere.User.DataModules;
using Haldmere.User.DataModules.Tutorial;

namespace Orvane.Game;

/// <summary>The record in the user's file. The names and the order of the fields are its format.</summary>
public sealed class UserDataManager : DataManager
{
    public DataModuleLoader<CommonUserData> m_CommonUserDataLoader = new();
    public DataModuleLoader<SaveSlotsUserData> m_SaveSlotsUserDataLoader = new();
    public DataModuleLoader<ToolsUserData> m_ToolsUserDataLoader = new();
    public DataModuleLoader<TutorialUserData> m_TutorialUserDataLoader = new();
    public DataModuleLoader<CampaignUserData> m_CampaignUserDataLoader = new();

    protected override DataModuleLoader[] Loaders =>
    [
        m_CommonUserDataLoader,
        m_SaveSlotsUserDataLoader,
        m_ToolsUserDataLoader,
        m_TutorialUserDataLoader,
        m_CampaignUserDataLoader,
    ];
}
