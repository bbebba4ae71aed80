using Orvane.Framework.Conditions;

namespace Orvane.Game.Commands;

/// <summary>How many times the game has been started.</summary>
public sealed class ConditionSessionNumber(ConditionCompare compare, int number) : UserCondition
{
    public override bool IsTrue() => Compare(m_User.Data.CommonData.SessionCounter, compare, number);
}
