using Orvane.Framework.Core;

namespace Orvane.Framework.Conditions;

/// <summary>A question about the state of the game, on which a command depends.</summary>
public abstract class Condition
{
    /// <summary>The place to fetch the services that the condition reads.</summary>
    public virtual void SetContexts(ILocator<object> locator)
    {
    }

    /// <summary>Called once each time a category is processed, however often the condition is then asked.</summary>
    public virtual void Prepare()
    {
    }

    public abstract bool IsTrue();

    public virtual void GetStatus(List<ConditionInfo> status) =>
        status.Add(new ConditionInfo(GetType().Name, IsTrue()));
}

/// <summary>A snapshot of a condition, for debugging.</summary>
/// <param name="Childs">Those of its operands, if it is an operation.</param>
public sealed record ConditionInfo(string Name, bool Status, List<ConditionInfo>? Childs = null);

public enum ConditionCompare
{
    GREAT,
    LESS,
    EQUALS,
    GREAT_EQUALS,
    LESS_EQUALS,
}
