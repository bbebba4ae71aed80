using Orvane.Framework.Conditions;

namespace Orvane.Game.Commands;

/// <summary>How often a screen was shown in this run, by a prompt.</summary>
public sealed class ConditionSessionShowCount(Type screenType, ConditionCompare compare, int number) : UserCondition
{
    public override bool IsTrue() =>
        Compare(m_User.SessionData.GetScreenShowedCount(screenType), compare, number);
}
