using System.Collections;

namespace Orvane.Framework.Core;

/// <summary>What a routine yields in order to wait. It is asked once a frame whether the wait goes on.</summary>
public abstract class WaitInstruction : IEnumerator
{
    public abstract bool KeepWaiting { get; }

    object? IEnumerator.Current => null;

    bool IEnumerator.MoveNext() => KeepWaiting;

    void IEnumerator.Reset()
    {
    }
}

/// <summary>Waits until it is told that it is done.</summary>
public sealed class WaitForCommandAction : WaitInstruction
{
    public bool IsNotDone { get; private set; } = true;

    public override bool KeepWaiting => IsNotDone;

    public void SetDone() => IsNotDone = false;

    public void ResetInstruction() => IsNotDone = true;
}

public interface ICustomActionWaiter
{
    bool KeepWaiting { get; }
}

/// <summary>Waits for as long as its waiter asks, and not at all without one.</summary>
public sealed class WaitForCustomAction(ICustomActionWaiter? waiter = null) : WaitInstruction
{
    private ICustomActionWaiter? m_Waiter = waiter;

    public override bool KeepWaiting => m_Waiter?.KeepWaiting == true;

    public void SetWaiter(ICustomActionWaiter? waiter) => m_Waiter = waiter;
}
