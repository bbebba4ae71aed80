/*
 * Follows the points of limited tools through their first grant, timed refills, rewards and
 * spending. Expected numbers come from the settings, so a change of balance does not break the
 * tests. xUnit makes a new instance for each test, which gives each its own playthrough, ended by
 * Dispose. Tools and Points are looked up at every use, so after a restart they show what the game
 * then holds.
 */
using Gameplay;
using Haldmere.Settings;
using Haldmere.User.DataModules;
using Orvane.Framework.Core;

namespace Orvane.Playthroughs;

public sealed class ToolPointTests : IDisposable
{
    private readonly Playthrough m_Game = Playthrough.PastTutorial();

    /// <summary>
    /// The first bomb with limited points stands for all limited tools; First throws if there is
    /// none.
    /// </summary>
    private static BombSettings Bomb => SettingsManager.Bombs.All.First(bomb => !bomb.PointSettings.Unlimited);

    private static ToolPointSettings Rules => Bomb.PointSettings;

    private static TimeSpan Interval => SettingsManager.GeneralSettings.ToolPointsAddTimeSpan.TimeSpan;

    private ToolsUserData Tools => m_Game.User.Data.ToolsData;

    private ToolPoints Points => Tools.GetPoints(Bomb.ToolID)!;

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void ANewPlayerHasOneRefillOnTopOfTheFirstPointsOfEachLimitedTool()
    {
        // The first refill is capped too: with 3 to start, 2 per refill and a maximum of 4, the
        // count would be 4.
        Assert.Equal(Math.Min(Rules.InitCount + Rules.FreeAddCount, Rules.MaxCount), Points.Count);
        Assert.All(
            SettingsManager.Materials.All,
            material => Assert.Equal(material.PointSettings.Unlimited, Tools.GetPoints(material.ToolID) == null));
    }

    [Fact]
    public void RefillsComeOnTimeAreAnnouncedAndAreNotMadeUpFor()
    {
        Points.Count = 0;
        m_Game.Skip(Interval - TimeSpan.FromSeconds(5));
        Assert.Equal(0, Points.Count);
        Assert.Empty(m_Game.Host.Notifier.Shown);

        // Ten intervals pass in one go, yet only one refill and one notification may follow.
        m_Game.Skip(Interval * 10).Wait(1);
        Assert.Equal(Rules.FreeAddCount, Points.Count);
        Assert.Equal("Tools refilled", Assert.Single(m_Game.Host.Notifier.Shown).Title);

        m_Game.Restart();
        var due = m_Game.Get<ToolPointsService>().GetFreeTime();
        Assert.Equal(Rules.FreeAddCount, Points.Count);
        // The next refill is counted from the last one, not from the old timetable; the five
        // seconds allow for time spent since.
        Assert.InRange(due - Time.Now, Interval - TimeSpan.FromSeconds(5), Interval);
        Assert.Equal(
            ["Trovel_Game_Basic", "Trovel_Game_Free_Points"],
            LocalNotifications.Pending.Select(notification => notification.ChannelId));
        Assert.Equal(due, LocalNotifications.Pending[^1].FireTime);
    }

    [Fact]
    public void EveryChangeIsPublishedAndNoRewardGoesAboveTheMost()
    {
        var heard = new List<(int Tool, int Count)>();
        Messages.Subscribe(ChannelId.TOOL_POINTS_CHANGED, (tool, count) => heard.Add((tool, count)));

        Points.Count = 1;
        Tools.ToolPointDecrease(Bomb.ToolID);
        Assert.False(Tools.HasToolEnough(Bomb.ToolID));
        m_Game.Get<ToolPointsService>().RewardedVideo();
        // Adding a reward to the largest int would overflow, so the cap must hold there as well.
        Points.Count = int.MaxValue;
        m_Game.Get<ToolPointsService>().RewardedVideo();

        // Three changes are expected, from the decrease and the two rewards. Setting Count
        // directly publishes nothing.
        Assert.Equal(
            [0, Rules.AdsAddCount, Rules.MaxCount],
            heard.Where(change => change.Tool == Bomb.ToolID).Select(change => change.Count));
        m_Game.Restart();
        Assert.Equal(Rules.MaxCount, Points.Count);
    }

    [Fact]
    public void TheRecordOfAToolThatHasSinceBecomeUnlimitedIsSpentBelowNothingAndStillLoads()
    {
        var sand = Playthrough.Tool("Sand");
        Tools.ToolPoints.Add(new() { ToolId = sand.ToolID, Count = 0 });

        m_Game.Tap("New canvas").At<SimulationScreen>().Pick("Sand")
            .Drag(Playthrough.Cell(20, 200), Playthrough.Cell(160, 200)).SaveInto(0).Restart();

        Assert.Null(m_Game.User.LoadProblem);
        // The stroke has taken the planted record from 0 to below zero. How far depends on the
        // cells painted, so any negative count will do.
        Assert.InRange(Tools.GetPoints(sand.ToolID)!.Count, int.MinValue, -1);
    }
}
