namespace Orvane.Framework.Core;

/// <summary>Finds registered objects by their class, any base class or any interface.</summary>
public interface ILocator<in TDependencyBase>
{
    void Register(TDependencyBase dependency);

    void Register(TDependencyBase[] dependencies);

    bool Has<TDependency>();

    void Get<TDependency>(out TDependency? context);

    /// <summary>The one registered first, or null.</summary>
    TDependency? Get<TDependency>();

    /// <summary>Like <see cref="Get{TDependency}()"/>, for a dependency that the caller cannot do without.</summary>
    TDependency Require<TDependency>();

    /// <summary>In registration order. Without any it is null, unless it can be empty.</summary>
    TDependency[]? GetAll<TDependency>(bool canBeEmpty);
}
