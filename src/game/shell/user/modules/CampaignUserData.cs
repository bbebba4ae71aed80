namespace Haldmere.User.DataModules;

public sealed class CampaignUserData : DataModule
{
    /// <summary>It is -1 until a level has been finished.</summary>
    public int LastFinishedLevelIndex = -1;

    // A later release may have fewer levels than the one that finished them, so the only upper bound is the level
    // menu's: it opens the level after this one, and one more than the most that an int holds is negative.
    public override void CheckValues() => Require(
        LastFinishedLevelIndex is >= -1 and < int.MaxValue, $"LastFinishedLevelIndex is {LastFinishedLevelIndex}.");
}
