/*
 * Checks the order and lifetime of UpdateInEditorCore clients, and the resetting of
 * ProgressInTimeInterval. Each Client appends its name to m_Calls when it is updated, so the
 * string shows who ran and in which order.
 */
using Orvane.Framework.Core.Utilities;
using static Orvane.Framework.Core.Utilities.UpdateInEditorCore;

namespace Orvane.Framework.Tests;

public sealed class FastUpdateTests : IDisposable
{
    private readonly HeadlessRun m_Run = new();
    private string m_Calls = "";

    public void Dispose() => m_Run.Dispose();

    [Fact]
    public void ClientsRunByChainAndThenInTheOrderOfEnabling()
    {
        Add("z", UpdateExecutionOrder.OnAfterUpdate);
        var again = Add("c");
        Add("b");
        Add("a", UpdateExecutionOrder.OnBeforeUpdate);
        Add("gone").DestroyNow();
        again.Enabled = false;
        again.Enabled = true;
        m_Run.Step();

        // The chain comes first, so a leads and z ends although z was added first. Within
        // OnUpdate, c went behind b when it was enabled again, and the destroyed client does not
        // run.
        Assert.Equal("abcz", m_Calls);
    }

    [Fact]
    public void TheBusOutlivesTheSceneInWhichItWasMade()
    {
        Add("a");
        Add("b").SceneObject.KeepAcrossScenes();
        // This takes a and its scene away. What drives the updates was set up while that scene was
        // active and must live on, so that b runs in both steps.
        Scenes.Unload(Scenes.Active.Name);
        m_Run.Step(2);

        Assert.Equal("bb", m_Calls);
    }

    [Fact]
    public void AnIntervalWaitsOutItsFirstDelayAgainOnlyWhenAsked()
    {
        var interval = new ProgressInTimeInterval { Times = 3, DelayTime = 0.5f, FirstTimeDelay = 2 };
        interval.Reset(resetFirstDelay: false);
        // Without the first delay, Reset fills the counters from Times and DelayTime and leaves
        // FirstDelayLeft at 0; with it, FirstDelayLeft becomes 2.
        Assert.Equal((3, 0.5f, 0f), (interval.TimesLeft, interval.DelayLeft, interval.FirstDelayLeft));

        (interval.IntervalPortion, interval.ProgressCompleted) = (0.7f, true);
        interval.Reset(resetFirstDelay: true);
        Assert.Equal((2f, 0f, false), (interval.FirstDelayLeft, interval.IntervalPortion, interval.ProgressCompleted));
    }

    private Client Add(string name, UpdateExecutionOrder order = UpdateExecutionOrder.OnUpdate) =>
        SceneObject.Spawn(name).AddComponent(new Client(order, () => m_Calls += name));

    private sealed class Client(UpdateExecutionOrder order, Action update) : UpdateInEditorCore
    {
        protected override UpdateExecutionOrder OnUpdateExecutionOrder => order;

        protected override void OnUpdate() => update();
    }
}
