/*
 * Lets several conditions stand as one by passing contexts, preparation and status requests down
 * to each operand, so operations can be nested. A subclass supplies the rule that joins the
 * answers.
 */
using Orvane.Framework.Core;

namespace Orvane.Framework.Conditions;

/// <summary>A condition that is made of others.</summary>
public abstract class ConditionOperation(Condition[] operands) : Condition
{
    protected readonly Condition[] m_Operands = operands;

    public override void SetContexts(ILocator<object> locator)
    {
        for (var i = m_Operands.Length - 1; i >= 0; i--)
            m_Operands[i].SetContexts(locator);
    }

    public override void Prepare()
    {
        foreach (var operand in m_Operands)
            operand.Prepare();
    }

    public override void GetStatus(List<ConditionInfo> status)
    {
        // A list of its own keeps the operands' entries nested under this one.
        var children = new List<ConditionInfo>();
        foreach (var operand in m_Operands)
            operand.GetStatus(children);

        status.Add(new ConditionInfo(GetType().Name, IsTrue(), children));
    }
}

/// <summary>Asks its operands in order, and stops at the first that is false.</summary>
public sealed class ANDCondition(params Condition[] operands) : ConditionOperation(operands)
{
    /// <summary>
    /// With no operands this is true. Operands after the first false one are not asked.
    /// </summary>
    public override bool IsTrue() => m_Operands.All(operand => operand.IsTrue());
}
