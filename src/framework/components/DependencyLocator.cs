/*
 * Files each registered object under the types it may be asked for by, so that a lookup is one
 * dictionary access. A type's list is created together with its first entry and nothing is
 * removed, so a key that exists has at least one object, which Get relies on.
 */
namespace Orvane.Framework.Core;

/// <param name="registerDependenciesSelf">Whether an object can also be found by its own concrete class.</param>
public class DependencyLocator<TDependencyBase>(bool registerDependenciesSelf) : ILocator<TDependencyBase>
    where TDependencyBase : class
{
    private readonly Dictionary<Type, List<DependencyDescriptor<TDependencyBase>>> m_DependencyMap = [];

    public void Register(TDependencyBase dependency)
    {
        ArgumentNullException.ThrowIfNull(dependency);

        var type = dependency.GetType();
        // For a class C derived from B, this files under C, B and object, or only under B and
        // object when the flag is off.
        for (var key = registerDependenciesSelf ? type : type.BaseType; key != null; key = key.BaseType)
            FileUnder(key, dependency);
        // GetInterfaces includes inherited interfaces, so base classes need no separate look.
        foreach (var key in type.GetInterfaces())
            FileUnder(key, dependency);
    }

    public virtual void Register(TDependencyBase[] dependencies)
    {
        foreach (var dependency in dependencies)
            Register(dependency);
    }

    public bool Has<TDependency>() => m_DependencyMap.ContainsKey(typeof(TDependency));

    public void Get<TDependency>(out TDependency? context) => context = Get<TDependency>();

    /// <summary>
    /// The cast goes through object because the compiler knows no conversion between the two type
    /// parameters. It succeeds because the key came from the instance's own type.
    /// </summary>
    public TDependency? Get<TDependency>() => m_DependencyMap.TryGetValue(typeof(TDependency), out var filed)
        ? (TDependency)(object)filed[0].Instance
        : default;

    public TDependency Require<TDependency>() =>
        Get<TDependency>() ?? throw new InvalidOperationException($"No {typeof(TDependency).Name} is registered.");

    public TDependency[]? GetAll<TDependency>(bool canBeEmpty)
    {
        if (m_DependencyMap.TryGetValue(typeof(TDependency), out var filed))
            return [.. filed.Select(descriptor => (TDependency)(object)descriptor.Instance)];

        return canBeEmpty ? [] : null;
    }

    private void FileUnder(Type key, TDependencyBase dependency)
    {
        if (!m_DependencyMap.TryGetValue(key, out var filed))
            m_DependencyMap[key] = filed = [];

        filed.Add(new DependencyDescriptor<TDependencyBase>(dependency));
    }
}
