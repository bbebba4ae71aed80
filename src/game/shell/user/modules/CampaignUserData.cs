namespace Haldmere.User.DataModules;

public sealed class CampaignUserData : DataModule
{
    /// <summary>It is -1 until a level has been finished.</summary>
    public int LastFinishedLevelIndex = -1;
}
