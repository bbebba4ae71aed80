namespace Orvane.Framework.Core;

/// <summary>An object as a locator files it. A name would tell apart two objects filed under one key.</summary>
public sealed class DependencyDescriptor<TDependencyBase>(TDependencyBase instance, string? name = null)
    where TDependencyBase : class
{
    private const int INSTANCE_FACTOR = 397;

    public TDependencyBase Instance { get; } = instance;

    public string? Name { get; } = name;

    public bool HasName => !string.IsNullOrEmpty(Name);

    /// <summary>The name counts only when this one has a name.</summary>
    public override bool Equals(object? other) =>
        other is DependencyDescriptor<TDependencyBase> descriptor
        && Equals(Instance, descriptor.Instance)
        && (!HasName || Name == descriptor.Name);

    public override int GetHashCode()
    {
        var hash = unchecked(Instance.GetHashCode() * INSTANCE_FACTOR);
        return HasName ? hash ^ Name!.GetHashCode() : hash;
    }
}
