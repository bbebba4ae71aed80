using System.Collections;
using Orvane.Game.Gui;

namespace Orvane.Game;

/// <summary>The start-up scene. It brings the game's root object, and shows the loading of the main scene.</summary>
public sealed partial class InitScene : Scene
{
    public const string NAME = "InitScene";

    private readonly InitScreenHolder m_InitScreenHolder = SceneScreenHolder.Build<InitScreenHolder>();

    public override IEnumerator Init(ITrovelGameContext gameContext)
    {
        yield return base.Init(gameContext);
        yield return m_InitScreenHolder.Initialize(SceneContext);
        yield return m_InitScreenHolder.Show(LoadingScreen.ID).WaitForShow();

        if (gameContext.ComponentLocator.Require<User>().LoadProblem is { } problem)
            yield return Tell(problem);
    }

    public override IEnumerator FinishScene()
    {
        m_InitScreenHolder.DeInitialize();
        yield return base.FinishScene();
    }

    protected override object[] RegisterSceneComponents()
    {
        SceneContext.FrontEnd = m_InitScreenHolder;
        return [m_InitScreenHolder];
    }

    private async Task Tell(UserFileProblem problem)
    {
        var dialog = m_InitScreenHolder.Show(ErrorScreen.ID, problem.ErrorCode);
        (await dialog.WaitForShow())?.SetDetail(problem.Detail);
        await dialog.WaitForHide();
        if (!problem.IsFatal)
            return;

        // The main scene is never loaded, so nothing can write over the slots that the unread file lists.
        Application.Quit();
        await Wait.Until(() => false);
    }
}
