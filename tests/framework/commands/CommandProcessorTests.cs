/*
 * Checks how the command processor picks, starts and retires commands. A command that has started
 * keeps running until it reports its end, so the tests step the processor by calling Process and
 * then End on a Prompt. Prompt counts its runs and exposes its conditions as Flags, which a test
 * can flip between those calls.
 */
using Orvane.Framework.Commands;
using Orvane.Framework.Conditions;
using Orvane.Framework.Core;

namespace Orvane.Framework.Tests;

public sealed class CommandProcessorTests : IDisposable
{
    private static readonly HashString s_Category = new("Paint");

    private readonly HeadlessRun m_Run = new();
    private readonly CommandProcessor m_Processor = new();

    public void Dispose() => m_Run.Dispose();

    [Theory]
    [InlineData(false, true, 1)]
    [InlineData(true, true, 0)]
    [InlineData(false, false, 0)]
    public void TheNextRunsWhenTheFirstEndsUnlessBlockedOrNoLongerReady(bool blocking, bool staysReady, int runs)
    {
        // The higher priority goes first, though it is registered last.
        var (low, high) = (new Prompt(1), new Prompt(2, blocking: blocking));
        m_Processor.RegisterCommands([low, high], initialize: false);

        m_Processor.Process(s_Category);
        // An equal category built anew counts as the same one, and processing again while a
        // command runs starts nothing.
        m_Processor.Process(new HashString("Paint"));
        Assert.Equal((1, 0), (high.Runs, low.Runs));

        // Changed after processing but before the first command ends, so this shows that readiness
        // counts when the turn comes.
        low.Ready.Value = staysReady;
        high.End();
        // Ending twice must not start the next command twice.
        high.End();
        low.End();
        Assert.Equal((1, runs), (high.Runs, low.Runs));
    }

    [Fact]
    public void OnlyRepeatableCommandsThatAreNotDisposedStayRegistered()
    {
        // The first is obsolete and never runs. The second runs in round one and is then dropped,
        // and the third runs in both rounds, which gives 0, 1 and 2.
        Prompt[] prompts = [new(3, repeatable: false), new(2, repeatable: false), new(1)];
        prompts[0].Obsolete.Value = true;
        m_Processor.RegisterCommands(prompts, initialize: false);

        for (var round = 0; round < 2; round++)
        {
            m_Processor.Process(s_Category);
            // Ends go in priority order, so ending the second starts the third before the third's
            // own End is called.
            Array.ForEach(prompts, prompt => prompt.End());
        }

        Assert.Equal([0, 1, 2], prompts.Select(prompt => prompt.Runs));
        Assert.Equal([prompts[2]], m_Processor.GetAllCommands());
    }

    [Fact]
    public void ForcingGetsPastAConditionButNotPastARunningCommand()
    {
        var prompt = new Prompt(1) { Ready = { Value = false } };

        Assert.False(m_Processor.ProcessNow(prompt, s_Category, forced: false));
        Assert.True(m_Processor.ProcessNow(prompt, s_Category, forced: true));
        // The prompt hasn't ended since the forced start, so even forcing is refused.
        Assert.False(m_Processor.ProcessNow(prompt, s_Category, forced: true));
        prompt.End();

        Assert.Equal(1, prompt.Runs);
        // The text holds the priority, the categories, and whether the command is repeatable and
        // blocking.
        Assert.Equal("Prompt_P1_CMenu,Paint_RTrue_BFalse", prompt.ToString());
    }

    [Fact]
    public void ConditionsGetTheLocatorAndArePreparedOncePerProcessing()
    {
        var prompt = new Prompt(1);
        var locator = new DependencyLocator<object>(registerDependenciesSelf: true);
        m_Processor.RegisterDependencyLocator(locator);
        m_Processor.RegisterCommand(prompt, initialize: false);
        m_Processor.Initialize();
        m_Processor.Process(s_Category);

        Assert.Same(locator, prompt.Ready.Locator);
        // One Process call prepares the flag once, even though it sits inside an AND condition.
        Assert.Equal(1, prompt.Ready.TimesPrepared);
    }

    private sealed class Flag : Condition
    {
        public bool Value { get; set; }

        public int TimesPrepared { get; private set; }

        public ILocator<object>? Locator { get; private set; }

        public override void SetContexts(ILocator<object> locator) => Locator = locator;

        public override void Prepare() => TimesPrepared++;

        public override bool IsTrue() => Value;
    }

    private sealed class Prompt : Command
    {
        /// <summary>
        /// Both flags of the AND have to hold, so Ready alone decides whether the prompt may run.
        /// </summary>
        public Prompt(int priority, bool repeatable = true, bool blocking = false)
            : base(priority, [new HashString("Menu"), s_Category], repeatable, blocking, important: true) =>
            (m_Condition, m_DisposeCondition) = (new ANDCondition(new Flag { Value = true }, Ready), Obsolete);

        public Flag Ready { get; } = new() { Value = true };

        public Flag Obsolete { get; } = new();

        public int Runs { get; private set; }

        public override string CMDName() => nameof(Prompt);

        public void End() => Finish();

        /// <summary>
        /// Only counts. The command stays running until End calls Finish.
        /// </summary>
        protected override void OnExecute() => Runs++;
    }
}
