/*
 * Pairs a menu name with a callback and with the arguments fixed when the key is made, so that a
 * button can run any key through the same parameterless Dispatch.
 */
using Orvane.Framework.Core;

namespace Orvane.Game.Keys;

/// <summary>One entry of the tester's menu.</summary>
public abstract class KeyAction(string name)
{
    public string ActionName => name;

    public abstract void Dispatch();
}

public sealed class GenericKeyAction : KeyAction
{
    private readonly Signal m_Signal = new();

    public GenericKeyAction(string name, Action callback) : base(name) => m_Signal.AddListener(callback);

    public override void Dispatch() => m_Signal.Dispatch();
}

/// <summary>
/// The argument is stored here: a key made with 30 passes 30 at every press, even if the caller's
/// variable is assigned something else later.
/// </summary>
public sealed class GenericKeyAction<T> : KeyAction
{
    private readonly Signal<T> m_Signal = new();
    private readonly T m_Data1;

    public GenericKeyAction(string name, Action<T> callback, T data1) : base(name)
    {
        m_Signal.AddListener(callback);
        m_Data1 = data1;
    }

    public override void Dispatch() => m_Signal.Dispatch(m_Data1);
}

/// <summary>
/// Does the same for a callback of two arguments.
/// </summary>
public sealed class GenericKeyAction<T, K> : KeyAction
{
    private readonly Signal<T, K> m_Signal = new();
    private readonly T m_Data1;
    private readonly K m_Data2;

    public GenericKeyAction(string name, Action<T, K> callback, T data1, K data2) : base(name)
    {
        m_Signal.AddListener(callback);
        (m_Data1, m_Data2) = (data1, data2);
    }

    public override void Dispatch() => m_Signal.Dispatch(m_Data1, m_Data2);
}
