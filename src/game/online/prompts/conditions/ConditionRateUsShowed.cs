using Orvane.Framework.Conditions;

namespace Orvane.Game.Commands;

/// <summary>How often the player has put the rating off.</summary>
public sealed class ConditionRateUsShowed(ConditionCompare compare, int number) : UserCondition
{
    public override bool IsTrue() => Compare(m_User.Data.CommonData.RateUsDialogShowCount, compare, number);
}
