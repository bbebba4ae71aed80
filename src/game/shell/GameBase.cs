/*
 * Builds the game's context and components on waking, then drives them from its own Update and
 * OnDestroy. A derived class supplies the components, the context and the place where the context
 * keeps the locator. SwitchScene is a routine that the derived class starts: it brings the present
 * scene up, then runs a queue of jobs that loads the next scene beside it, starts that one and
 * unloads the first.
 */
using System.Collections;
using Haldmere.Core.Jobs;
using Haldmere.Settings;
using Orvane.Framework.Core;

namespace Orvane.Game;

/// <summary>The root object, which outlives every scene. It runs the game components and switches scenes.</summary>
public abstract class GameBase : Component
{
    private ITrovelGameContext m_Context = null!;
    private GameComponentManager? m_ComponentManager;

    protected JobProcessor JobProcessor { get; } = new();

    /// <summary>In the order in which they are initialised, started and updated.</summary>
    protected abstract object[] GetComponents();

    protected abstract ITrovelGameContext ConstructContext();

    protected abstract void LocatorToContext(ILocator<object> locator);

    protected override void Wake()
    {
        SceneObject.KeepAcrossScenes();
        // Comes before the components start, since some read settings then, as AudioManager does
        // in OnStart.
        SettingsManagerBase.LoadSetting<SettingsManager>();

        m_Context = ConstructContext();
        m_ComponentManager = new GameComponentManager(m_Context);
        // The context needs the locator before Initialize, where components such as SoundService
        // look one another up through it.
        LocatorToContext(m_ComponentManager);

        // All are registered before the first is initialised, so a component can find one that
        // stands later in the list.
        m_ComponentManager.Register(GetComponents());
        m_ComponentManager.Initialize();
        m_ComponentManager.Start();
    }

    protected override void Update() => m_ComponentManager?.OnUpdate();

    protected override void OnDestroy() => m_ComponentManager?.Deinitialize();

    /// <summary>Starts the scene that is loaded, so that it can show the progress of loading the next.</summary>
    protected IEnumerator SwitchScene(string fromScene, string toScene)
    {
        var from = new JobLoadContext<Scene> { Scene = Scenes.Find(fromScene) };
        yield return SceneInit(from);
        yield return StartScene(from);
        yield return null;

        // Empty for now. The iterators made from it below run no code until their job does, by
        // which time LoadSceneJob has had its turn. In contrast, from.MainScene is read while the
        // queue is being built, so SceneInit(from) must already have run.
        var to = new JobLoadContext<Scene>();
        yield return JobProcessor.Execute(new Queue<Job>(
        [
            new LoadSceneJob(toScene, to, SceneLoadMode.Additive, loadAsync: true, mainScene: true, progressWeight: 4),
            new SceneStepJob(SceneInit(to)),
            new SceneStepJob(StartScene(to)),
            new SceneStepJob(from.MainScene!.FinishScene()),
            new UnloadSceneJob(fromScene, SceneLoadMode.Additive, loadAsync: true, mainScene: false, progressWeight: 0),
            new LoadCleanupJob(progressWeight: 0),
        ]));
    }

    private IEnumerator SceneInit(JobLoadContext<Scene> loadContext)
    {
        loadContext.MainScene = loadContext.FindRootObject<Scene>()
            ?? throw new InvalidOperationException("Scene object is missing in scene");
        yield return loadContext.MainScene.Init(m_Context);
    }

    private static IEnumerator StartScene(JobLoadContext<Scene> loadContext)
    {
        yield return loadContext.MainScene!.StartScene();
        // The scene becomes the active one only after its start routine has ended.
        Scenes.Active = loadContext.Scene!;
    }

    /// <summary>
    /// Wraps a scene routine as a job of weight 1. It reports only the two ends, so three such
    /// steps and the load make up 7 units, 4 of them the load.
    /// </summary>
    private sealed class SceneStepJob(IEnumerator step) : Job(progressWeight: 1)
    {
        public override IEnumerator Execute()
        {
            ReportProgress(0);
            yield return step;
            ReportProgress(1);
        }
    }
}
