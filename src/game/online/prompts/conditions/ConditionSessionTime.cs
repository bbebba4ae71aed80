using Orvane.Framework.Conditions;

namespace Orvane.Game.Commands;

/// <summary>The seconds since the program started.</summary>
public sealed class ConditionSessionTime(ConditionCompare compare, int timeSeconds) : Condition
{
    public override bool IsTrue() => UserCondition.Compare(Time.RealTime, compare, timeSeconds);
}
