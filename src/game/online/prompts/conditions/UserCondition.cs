using Orvane.Framework.Conditions;
using Orvane.Framework.Core;

namespace Orvane.Game.Commands;

/// <summary>A condition on the player's data. Its comparisons are shared with the other conditions.</summary>
public abstract class UserCondition : Condition
{
    protected User m_User = null!;

    public override void SetContexts(ILocator<object> locator) => m_User = locator.Require<User>();

    /// <summary>An unknown comparison is false.</summary>
    public static bool Compare(int value, ConditionCompare compare, int number) => compare switch
    {
        ConditionCompare.GREAT => value > number,
        ConditionCompare.LESS => value < number,
        ConditionCompare.EQUALS => value == number,
        ConditionCompare.GREAT_EQUALS => value >= number,
        ConditionCompare.LESS_EQUALS => value <= number,
        _ => false,
    };

    /// <summary>As the other, except that equality is asked of the nearest whole second.</summary>
    public static bool Compare(float seconds, ConditionCompare compare, int number) => compare switch
    {
        ConditionCompare.GREAT => seconds > number,
        ConditionCompare.LESS => seconds < number,
        ConditionCompare.EQUALS => (int)MathF.Round(seconds, MidpointRounding.ToEven) == number,
        ConditionCompare.GREAT_EQUALS => seconds >= number,
        ConditionCompare.LESS_EQUALS => seconds <= number,
        _ => false,
    };
}
