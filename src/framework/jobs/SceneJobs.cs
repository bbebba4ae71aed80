using System.Collections;

namespace Haldmere.Core.Jobs;

/// <summary>Follows a scene operation to its end, and then runs the caller's routine, if there is one.</summary>
/// <param name="reportsStages">False to report nothing but 0 until the operation is done.</param>
public abstract class SceneOperationJob(bool reportsStages, float progressWeight, IEnumerator? followUp)
    : Job(progressWeight)
{
    public sealed override IEnumerator Execute()
    {
        // An operation moves on only in a frame's scene stage, so there is nothing to tell before the first one. The
        // frame that ends it hears 1 only once the job has seen it succeed: a failed operation counts as done too.
        var operation = Begin();
        yield return null;
        while (!operation.IsDone)
        {
            ReportProgress(reportsStages ? operation.Progress : 0);
            yield return null;
        }

        End();
        ReportProgress(1);
        if (followUp != null)
            yield return followUp;
    }

    protected abstract SceneOperation Begin();

    protected virtual void End()
    {
    }
}

/// <param name="mainScene">Whether the scene becomes the active one, which happens before its objects start.</param>
public sealed class LoadSceneJob(
    string sceneName,
    JobLoadContext loadContext,
    SceneLoadMode loadMode,
    bool loadAsync,
    bool mainScene,
    float progressWeight,
    IEnumerator? sceneInitAction = null) : SceneOperationJob(loadAsync, progressWeight, sceneInitAction)
{
    private bool m_Loaded;

    protected override SceneOperation Begin()
    {
        Scenes.SceneLoaded += OnSceneLoaded;
        return Scenes.Load(sceneName, loadMode);
    }

    protected override void End()
    {
        Scenes.SceneLoaded -= OnSceneLoaded;
        if (!m_Loaded)
            throw new InvalidOperationException($"The scene \"{sceneName}\" could not be loaded.");
    }

    private void OnSceneLoaded(SceneHandle scene)
    {
        if (scene.Name != sceneName)
            return;

        m_Loaded = true;
        loadContext.Scene = scene;
        if (mainScene)
            Scenes.Active = scene;
    }
}

/// <summary>Always unloads asynchronously. It takes the arguments of a load, so that a switch reads alike.</summary>
public sealed class UnloadSceneJob(
    string sceneName,
    SceneLoadMode loadMode,
    bool loadAsync,
    bool mainScene,
    float progressWeight,
    IEnumerator? sceneInitAction = null) : SceneOperationJob(loadAsync, progressWeight, sceneInitAction)
{
    /// <summary>Kept as given: an unload has no mode.</summary>
    public SceneLoadMode LoadMode { get; } = loadMode;

    /// <summary>Kept as given: the platform makes another loaded scene the active one.</summary>
    public bool MainScene { get; } = mainScene;

    protected override SceneOperation Begin() => Scenes.Unload(sceneName);
}
