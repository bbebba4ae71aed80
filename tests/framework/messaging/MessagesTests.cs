/*
 * Checks the string hash, the static Messages bus and Signal<int>. xUnit builds a new instance for
 * each test case, so m_Heard starts empty every time, and HeadlessRun is made before the test body
 * and disposed after it.
 */
using Orvane.Framework.Core;
using Orvane.Framework.Core.Helpers;

namespace Orvane.Framework.Tests;

public sealed class MessagesTests : IDisposable
{
    private readonly HeadlessRun m_Run = new();
    private readonly List<int> m_Heard = [];

    public void Dispose() => m_Run.Dispose();

    [Theory]
    [InlineData("", 757602046)]
    [InlineData("abc", -320589142)]
    public void TheHashIsTheSameEverywhere(string text, int hash) =>
        Assert.Equal(hash, text.GetDeterministicHashCode());

    [Fact]
    public void AChannelIsItsNameAndHoldsEachSubscriberOnce()
    {
        Messages.Subscribe(new MessageChannel<int>("POINTS"), m_Heard.Add);
        Messages.Subscribe(new MessageChannel<int>("POINTS"), m_Heard.Add);
        // Expecting [1] below means that Clear must not run once 1 is heard, even though a plain
        // channel of the same name is published.
        Messages.Subscribe(new MessageChannel("POINTS"), m_Heard.Clear);

        Messages.Publish(new MessageChannel<int>("POINTS"), 1);
        Messages.Publish(new MessageChannel<int>("OTHER"), 2);
        Messages.Publish(new MessageChannel("POINTS"));
        Messages.Unsubscribe(new MessageChannel<int>("POINTS"), m_Heard.Add);
        Messages.Publish(new MessageChannel<int>("POINTS"), 3);

        Assert.Equal([1], m_Heard);
    }

    [Fact]
    public void ADispatchCallsTheListenersThatItBeganWith()
    {
        var signal = new Signal<int>();
        // The second listener still hears 1 although the first removes it during that dispatch; 2
        // finds it gone.
        signal.AddListener(_ => signal.RemoveListener(m_Heard.Add));
        signal.AddListener(m_Heard.Add);

        signal.Dispatch(1);
        signal.Dispatch(2);

        Assert.Equal([1], m_Heard);
    }
}
