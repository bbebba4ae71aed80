namespace Orvane.Game.Keys;

/// <summary>One entry of the tester's menu.</summary>
public abstract class KeyAction(string name)
{
    public string ActionName => name;

    public abstract void Dispatch();
}

public sealed class GenericKeyAction(string name, Action callback) : KeyAction(name)
{
    public override void Dispatch() => callback();
}

public sealed class GenericKeyAction<T>(string name, Action<T> callback, T data1) : KeyAction(name)
{
    public override void Dispatch() => callback(data1);
}

public sealed class GenericKeyAction<T, K>(string name, Action<T, K> callback, T data1, K data2) : KeyAction(name)
{
    public override void Dispatch() => callback(data1, data2);
}
