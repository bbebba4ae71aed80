/*
 * Shows the time left until the next free refill. Initialize fetches the points service, and then
 * each show and each update calls Refresh, which asks that service for the due time.
 */
using Gameplay;
using Orvane.Framework.Core;
using Orvane.Framework.Core.Helpers;
using Orvane.Framework.Screens;
using Orvane.Game;
using Orvane.Platform.Controls;

namespace Gui;

/// <summary>Counts down to the next free refill, and on to the one after it.</summary>
public sealed partial class FreeRefillTimer : ScreenWidget, IInitializable<ISceneContext>
{
    private Label m_TimerText = null!;
    private ToolPointsService m_PointsService = null!;
    /// <summary>
    /// What the label shows now. Null before the first Refresh, so even a count of 0 is written
    /// once.
    /// </summary>
    private long? m_ShownSeconds;

    public void Initialize(ISceneContext context) =>
        m_PointsService = context.TrovelGameContext.ComponentLocator.Require<ToolPointsService>();

    public void DeInitialize()
    {
    }

    protected override void OnShow(bool isOnTop) => Refresh();

    protected override void OnUpdate(float time, bool isTopScreen) => Refresh();

    private void Refresh()
    {
        // The cast drops the fraction, so 59.9 seconds show as 59, and a due time already past
        // shows as 0.
        var seconds = Math.Max(0, (long)(m_PointsService.GetFreeTime() - Time.Now).TotalSeconds);
        if (seconds == m_ShownSeconds)
            return;

        m_ShownSeconds = seconds;
        m_TimerText.Text = DateTimeHelper.FormatTimeIntervalCountdown(TimeSpan.FromSeconds(seconds), withSeconds: true);
    }
}
