using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Framework.Screens;

/// <summary>
/// For a dialog that the game brings up by itself, often under a player who is going on with quick taps, and that
/// would take the next of them on its controls unseen. For a moment after <see cref="Raise"/> it takes every press and
/// the back key, and lets them do nothing. The dialog looks the same meanwhile: controls that are greyed for half a
/// second only flicker.
/// </summary>
public sealed class ArrivalGuard : Component
{
    private const double SECONDS = 0.5;

    private InputBlocker m_Blocker = null!;
    private double m_RaisedAt;

    /// <summary>A cover over the whole of its parent, which is to be the root of the dialog, and down until raised.</summary>
    public static ArrivalGuard Cover()
    {
        var guard = new ArrivalGuard();
        guard.m_Blocker = Ui.Node(new InputBlocker()).With(new BackKeyCatcher(() => { })).With(guard).Hidden();
        return guard;
    }

    /// <summary>
    /// For the screen's setup before a show. Not when it is only uncovered: then it comes back at the player's word.
    /// </summary>
    public void Raise()
    {
        m_Blocker.SetBlocker(true);
        m_RaisedAt = Time.UnscaledElapsed;
    }

    // Unscaled, for a dialog that comes up over a game that is slowed or stopped.
    protected override void Update()
    {
        if (Time.UnscaledElapsed - m_RaisedAt >= SECONDS)
            m_Blocker.SetBlocker(false);
    }
}
