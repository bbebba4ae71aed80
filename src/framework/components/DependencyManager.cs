/*
 * Sorts registered components by role and drives them through their life. Register collects them,
 * Initialize hands each the context and fills the role lists, and Start and OnUpdate then walk
 * those lists, which are empty before that. Deinitialize empties them again.
 */
using Orvane.Framework.Core;

namespace Orvane.Framework.Services;

/// <summary>
/// A locator that also drives its components. Every pass, the last one included, goes in registration order, and an
/// exception ends it at the component that threw.
/// </summary>
public class DependencyManager<TDependencyBase, TContext>(TContext context, bool registerDependenciesSelf)
    : DependencyLocator<TDependencyBase>(registerDependenciesSelf), IDependencyManager<TDependencyBase>
    where TDependencyBase : class
{
    private readonly List<TDependencyBase> m_Dependencies = [];
    private readonly List<IInitializable<TContext>> m_Initializable = [];
    private readonly List<IUpdateable> m_Updateable = [];
    private readonly List<IStarteable> m_Starteable = [];

    public override void Register(TDependencyBase[] dependencies)
    {
        // Only this overload adds to the driven components; an object registered singly can be
        // found but is not initialised or updated here.
        m_Dependencies.AddRange(dependencies);
        base.Register(dependencies);
    }

    public virtual void Initialize()
    {
        // Registering another array from within this loop would change the list and make the
        // enumeration throw.
        foreach (var dependency in m_Dependencies)
        {
            if (dependency is IInitializable<TContext> initializable)
            {
                initializable.Initialize(context);
                // Added after Initialize returns, so a component that threw is not deinitialised
                // later.
                m_Initializable.Add(initializable);
            }

            if (dependency is IUpdateable updateable)
                m_Updateable.Add(updateable);
            if (dependency is IStarteable starteable)
                AddStarteable(starteable);

            OnDependencyInitialize(dependency);
        }

        OnDependenciesInitialized();
    }

    public virtual void Start()
    {
        foreach (var starteable in m_Starteable)
            starteable.OnStart();
    }

    public virtual void OnUpdate()
    {
        foreach (var updateable in m_Updateable)
            updateable.OnUpdate();
    }

    public virtual void Deinitialize()
    {
        foreach (var initializable in m_Initializable)
            initializable.DeInitialize();

        m_Dependencies.Clear();
        m_Updateable.Clear();
        m_Initializable.Clear();
        m_Starteable.Clear();
        // The locator's map is left as it is, so lookups still work in this hook.
        OnDeinitialize();
    }

    /// <summary>
    /// An override can hold a component back from Start by not calling the base.
    /// </summary>
    protected virtual void AddStarteable(IStarteable dependencyStarteable) => m_Starteable.Add(dependencyStarteable);

    protected virtual void OnDependencyInitialize(TDependencyBase dependency)
    {
    }

    protected virtual void OnDependenciesInitialized()
    {
    }

    protected virtual void OnDeinitialize()
    {
    }
}
