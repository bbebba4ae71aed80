/*
 * Hands out the player's modules, fetched once from the loaded record. They are the very objects
 * that the loaders encode, so a change made through them goes into the next save.
 */
using Haldmere.Settings;
using Haldmere.User.DataModules;
using Haldmere.User.DataModules.Tutorial;

namespace Orvane.Game;

/// <summary>The player's modules. They are there once the user has started, and stay the same objects.</summary>
public sealed class UserData
{
    public CommonUserData CommonData { get; private set; } = null!;

    public SaveSlotsUserData SaveSlotsData { get; private set; } = null!;

    public ToolsUserData ToolsData { get; private set; } = null!;

    public TutorialUserData TutorialUserData { get; private set; } = null!;

    public CampaignUserData CampaignUserData { get; private set; } = null!;

    public void Initialize(IDataModuleProvider provider)
    {
        CommonData = provider.Get<CommonUserData>()!;
        SaveSlotsData = provider.Get<SaveSlotsUserData>()!;
        ToolsData = provider.Get<ToolsUserData>()!;
        TutorialUserData = provider.Get<TutorialUserData>()!;
        CampaignUserData = provider.Get<CampaignUserData>()!;
        // Needs the list fetched above: with 3 stored slots and a limit of 5, it adds ids 3 and 4.
        SaveSlotsData.Initialize(SettingsManager.GeneralSettings.SaveSlotsLimit);
    }
}
