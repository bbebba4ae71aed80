using System.Collections;

namespace Orvane.Game;

public interface IScene
{
    ISceneContext GetContext();
}

/// <summary>The root of a scene: it makes the scene's components and leads them through their life.</summary>
public abstract class Scene : Component, IScene
{
    private SceneComponentManager? m_ComponentManager;

    protected SceneContext SceneContext { get; } = new();

    public ISceneContext GetContext() => SceneContext;

    public virtual IEnumerator Init(ITrovelGameContext gameContext)
    {
        yield return null;

        SceneContext.Scene = this;
        SceneContext.TrovelGameContext = gameContext;
        ((TrovelGameContext)gameContext).SceneContext = SceneContext;
        SceneContext.ComponentLocator = m_ComponentManager = new SceneComponentManager(SceneContext);

        m_ComponentManager.Register(RegisterSceneComponents());
        m_ComponentManager.Initialize();
    }

    public virtual IEnumerator StartScene()
    {
        m_ComponentManager!.Start();
        yield return null;
    }

    public virtual IEnumerator FinishScene()
    {
        yield return null;
        m_ComponentManager?.Deinitialize();
    }

    /// <summary>A scene's template, with a root for each component. One without an object gets its own.</summary>
    internal static SceneObject Of(string name, params Component[] roots)
    {
        var scene = new SceneObject(name);
        foreach (var root in roots)
        {
            if (root.SceneObject is null)
                new SceneObject(root.GetType().Name).AddComponent(root);
            root.Transform.SetParent(scene.Transform);
        }

        return scene;
    }

    /// <summary>Sets the front end, and lists the components in the order of every pass over them.</summary>
    protected abstract object[] RegisterSceneComponents();

    protected override void Update() => m_ComponentManager?.OnUpdate();
}
