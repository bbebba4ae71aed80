namespace Orvane.Game.Commands;

/// <summary>
/// A chance that falls with each show of the screen in this run; the last entry holds for all later shows. The draw is
/// made when the condition is prepared, so that asking again before the next preparation gives the same answer.
/// </summary>
public sealed class ConditionShowScreenProbability(Type screenType, IReadOnlyList<float> probabilities) : UserCondition
{
    private float m_RandomFloat;

    public override void Prepare() => m_RandomFloat = RandomSource.Value;

    public override bool IsTrue()
    {
        if (probabilities.Count == 0)
            return false;

        var shows = Math.Clamp(m_User.SessionData.GetScreenShowedCount(screenType), 0, probabilities.Count - 1);
        return m_RandomFloat <= probabilities[shows];
    }
}
