/*
 * Checks the conditions behind prompts such as the rate-us screen: comparisons of counts and
 * times, a chance that depends on earlier shows, and stored progress. The constructor loads the
 * settings and registers a started user in a locator; the tests then change that user's data or
 * advance the run's clock. Ready gives a condition the locator, prepares it and asks whether it
 * holds, so one condition can be asked again after a change.
 */
using Haldmere.Settings;
using Orvane.Framework.Conditions;
using Orvane.Framework.Core;
using Orvane.Game.Commands;
using Orvane.Game.Gui;

namespace Orvane.Game.Tests;

public sealed class ConditionTests : IDisposable
{
    private readonly HeadlessRun m_Run = new(program: typeof(User).Assembly);
    private readonly User m_User;
    private readonly DependencyLocator<object> m_Locator = new(registerDependenciesSelf: true);

    public ConditionTests()
    {
        // The field initializers run before this body, so the headless run is already up when the
        // settings load.
        SettingsManagerBase.LoadSetting<SettingsManager>();
        m_User = User.CreateUser();
        m_User.OnStart();
        m_Locator.Register(m_User);
    }

    public void Dispose() => m_Run.Dispose();

    /// <summary>
    /// The last row casts a number instead of naming a comparison, and expects a plain false rather
    /// than an exception, even for equal values.
    /// </summary>
    [Theory]
    [InlineData(ConditionCompare.GREAT, 3, 2, true)]
    [InlineData(ConditionCompare.GREAT, 2, 2, false)]
    [InlineData(ConditionCompare.LESS, 1, 2, true)]
    [InlineData(ConditionCompare.LESS, 2, 2, false)]
    [InlineData(ConditionCompare.EQUALS, 2, 2, true)]
    [InlineData(ConditionCompare.GREAT_EQUALS, 2, 2, true)]
    [InlineData(ConditionCompare.LESS_EQUALS, 3, 2, false)]
    [InlineData((ConditionCompare)5, 2, 2, false)]
    public void CountsCompareWithTheirNumber(ConditionCompare compare, int value, int number, bool holds)
    {
        m_User.Data.CommonData.SessionCounter = value;
        Assert.Equal(holds, Ready(new ConditionSessionNumber(compare, number)));
    }

    // Equality asks for the nearest whole second, halves going to the even one.
    [Theory]
    [InlineData(2.4, false)]
    [InlineData(2.5, false)]
    [InlineData(2.6, true)]
    [InlineData(3.4, true)]
    [InlineData(3.5, false)]
    public void TimeIsEqualToASecondWhenItRoundsToIt(double seconds, bool holds)
    {
        // Advance takes a span and not a point in time, so the time already passed is subtracted.
        m_Run.Host.Clock.Advance(TimeSpan.FromSeconds(seconds) - TimeSpan.FromSeconds(Time.RealTime));
        // 2.5 rounds to 2 and 3.5 to 4, so both miss the 3.
        Assert.Equal(holds, Ready(new ConditionSessionTime(ConditionCompare.EQUALS, 3)));
    }

    [Fact]
    public void TheRateUsPauseCountsFromTheLastPrompt()
    {
        var pause = new ConditionSessionTimeRateUs(ConditionCompare.GREAT, 120);
        m_Run.Host.Clock.Advance(TimeSpan.FromSeconds(121));
        Assert.True(Ready(pause));

        // From here 100 seconds pass, which is under the 120 although the session is over 220
        // seconds old.
        m_User.SessionData.RateUsLastTime = Time.RealTime;
        m_Run.Host.Clock.Advance(TimeSpan.FromSeconds(100));
        Assert.False(Ready(pause));
    }

    [Fact]
    public void TheChanceFallsWithEachShowAndStaysAtTheLastEntry()
    {
        // The number of shows so far picks the entry, and chances of 1 and 0 take the luck out.
        // Twelve shows run past the three entries and stay at the last, and an empty list never
        // holds.
        var certain = new ConditionShowScreenProbability(typeof(RateUsScreen), [1, 0, 0]);
        var never = new ConditionShowScreenProbability(typeof(RateUsScreen), [0, 0, 1]);
        Assert.True(Ready(certain));
        Assert.False(Ready(never));

        for (var show = 0; show < 12; show++)
            m_User.SessionData.AddScreenShow(typeof(RateUsScreen));
        Assert.False(Ready(certain));
        Assert.True(Ready(never));
        Assert.False(Ready(new ConditionShowScreenProbability(typeof(RateUsScreen), [])));
    }

    [Fact]
    public void TheRateUsConditionsReadTheStoredCounts()
    {
        Assert.False(Ready(new ConditionTutorialCompleted()));
        m_User.Data.TutorialUserData.IsFirstTutorialCompleted = true;
        Assert.True(Ready(new ConditionTutorialCompleted()));

        m_User.Data.CommonData.RateUsDialogRated = 1;
        m_User.Data.CommonData.RateUsDialogShowCount = 3;
        Assert.False(Ready(new ConditionRateUsRated(ConditionCompare.LESS, 1)));
        Assert.True(Ready(new ConditionRateUsShowed(ConditionCompare.EQUALS, 3)));
        // Counts the shows of this session, of which there are none, and not the stored 3.
        Assert.True(Ready(new ConditionSessionShowCount(typeof(RateUsScreen), ConditionCompare.LESS, 2)));
    }

    private bool Ready(Condition condition)
    {
        condition.SetContexts(m_Locator);
        condition.Prepare();
        return condition.IsTrue();
    }
}
