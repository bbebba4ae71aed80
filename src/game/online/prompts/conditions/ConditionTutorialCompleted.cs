/*
 * Reads the flag from the user's data at each check, caching nothing.
 */
namespace Orvane.Game.Commands;

public sealed class ConditionTutorialCompleted : UserCondition
{
    public override bool IsTrue() => m_User.Data.TutorialUserData.IsFirstTutorialCompleted;
}
