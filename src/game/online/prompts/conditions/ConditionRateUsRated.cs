using Orvane.Framework.Conditions;

namespace Orvane.Game.Commands;

/// <summary>How often the player has given the game more than three stars.</summary>
public sealed class ConditionRateUsRated(ConditionCompare compare, int number) : UserCondition
{
    public override bool IsTrue() => Compare(m_User.Data.CommonData.RateUsDialogRated, compare, number);
}
