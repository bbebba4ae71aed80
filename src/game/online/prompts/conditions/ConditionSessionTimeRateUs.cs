using Orvane.Framework.Conditions;

namespace Orvane.Game.Commands;

/// <summary>The seconds since the last rate-us prompt of this run ended, or since the start before the first.</summary>
public sealed class ConditionSessionTimeRateUs(ConditionCompare compare, int timeSeconds) : UserCondition
{
    public override bool IsTrue() =>
        Compare(Time.RealTime - m_User.SessionData.RateUsLastTime, compare, timeSeconds);
}
