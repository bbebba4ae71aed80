namespace Haldmere.User.DataModules;

public sealed class CampaignUserData : DataModule
{
    /// <summary>It is -1 until a level has been finished.</summary>
    public int LastFinishedLevelIndex = -1;

    // No upper bound: a later release may have fewer levels than the one that finished them.
    public override void CheckValues() =>
        Require(LastFinishedLevelIndex >= -1, $"LastFinishedLevelIndex is {LastFinishedLevelIndex}.");
}
