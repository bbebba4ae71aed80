/*
 * Ties the loading bar to the job processor: Initialize hands the bar over to receive the
 * progress, and DeInitialize withdraws it, so that later jobs do not report to a bar that is gone.
 */
using Orvane.Framework.Core;
using Orvane.Framework.Screens;
using Orvane.Game.Gui.Widget;

namespace Orvane.Game.Gui;

/// <summary>Shows how far the switch to the main scene has come.</summary>
public sealed partial class LoadingScreen : ScreenView<LoadingScreen>, IInitializable<ISceneContext>
{
    private ProgressBarWidget m_ProgressBarWidget = null!;
    private ISceneContext m_SceneContext = null!;

    public void Initialize(ISceneContext context)
    {
        m_SceneContext = context;
        context.TrovelGameContext.JobProcessor.SetProgressInfo(m_ProgressBarWidget);
    }

    public void DeInitialize() => m_SceneContext.TrovelGameContext.JobProcessor.SetProgressInfo(null);
}
