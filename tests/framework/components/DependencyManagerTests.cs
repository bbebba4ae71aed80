/*
 * Covers the locator that finds registered objects by type, the descriptor that compares them, and
 * the manager that runs them through their life cycle. Each Service writes its calls to the list
 * shared with the test, so one comparison checks both which calls came and their order.
 */
using Orvane.Framework.Core;
using Orvane.Framework.Services;

namespace Orvane.Framework.Tests;

public sealed class DependencyManagerTests
{
    private readonly List<string> m_Calls = [];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ObjectsAreFoundByClassBaseAndInterfaceInRegistrationOrder(bool registerSelf)
    {
        // The string between the services shows that objects of unrelated types can share a
        // locator.
        object[] all = [new Service("a", m_Calls), "text", new Service("b", m_Calls)];
        var locator = new DependencyLocator<object>(registerSelf);
        locator.Register(all);

        // The flag governs only the lookup by an object's own class; the base and interface
        // lookups below work either way.
        Assert.Equal(registerSelf, locator.Has<Service>());
        Assert.Same(all[0], locator.Get<IUpdateable>());
        Assert.Equal(all, locator.GetAll<object>(canBeEmpty: false));
        Assert.Null(locator.Get<IDisposable>());
        // With nothing found, canBeEmpty chooses between null and an empty array.
        Assert.Null(locator.GetAll<IDisposable>(canBeEmpty: false));
        Assert.Empty(locator.GetAll<IDisposable>(canBeEmpty: true)!);
        Assert.Throws<InvalidOperationException>(locator.Require<IDisposable>);
    }

    /// <summary>
    /// Only the left descriptor's name matters, so the comparison is not symmetric: null against
    /// "b" is equal, "a" against null is not.
    /// </summary>
    [Theory]
    [InlineData(null, null, true)]
    [InlineData(null, "b", true)]
    [InlineData("a", "a", true)]
    [InlineData("a", "b", false)]
    [InlineData("a", null, false)]
    public void ADescriptorComparesNamesOnlyWhenItHasOne(string? name, string? otherName, bool equal)
    {
        var instance = new object();
        var descriptor = new DependencyDescriptor<object>(instance, name);

        Assert.Equal(equal, descriptor.Equals(new DependencyDescriptor<object>(instance, otherName)));
        // Another instance is unequal even under the same name.
        Assert.False(descriptor.Equals(new DependencyDescriptor<object>(new(), name)));
    }

    [Fact]
    public void EveryPassGoesInRegistrationOrder()
    {
        var manager = ManagerOf("a", "b");
        manager.Initialize();
        manager.Start();
        manager.OnUpdate();
        manager.Deinitialize();
        // After the end no component is updated, so this adds no entry.
        manager.OnUpdate();

        Assert.Equal(["init a", "init b", "start a", "start b", "update a", "update b", "end a", "end b"], m_Calls);
    }

    [Fact]
    public void AFailedInitialisationKeepsOnlyTheComponentsBeforeIt()
    {
        var manager = ManagerOf("a", "broken", "c");
        // The exception reaches the caller. "a" stays in use, while "broken" and "c" get neither
        // updates nor an end call.
        Assert.Throws<InvalidOperationException>(manager.Initialize);
        manager.OnUpdate();
        manager.Deinitialize();

        Assert.Equal(["init a", "update a", "end a"], m_Calls);
    }

    private DependencyManager<object, string> ManagerOf(params string[] names)
    {
        // "init" is the context handed to each service, which puts it before its name.
        var manager = new DependencyManager<object, string>("init", registerDependenciesSelf: true);
        manager.Register([.. names.Select(name => new Service(name, m_Calls))]);
        return manager;
    }

    private sealed class Service(string name, List<string> calls) : IInitializable<string>, IStarteable, IUpdateable
    {
        /// <summary>
        /// The throw happens while the argument is evaluated, so a broken service adds nothing to
        /// the list.
        /// </summary>
        public void Initialize(string context) =>
            calls.Add(name == "broken" ? throw new InvalidOperationException() : $"{context} {name}");

        public void OnStart() => calls.Add($"start {name}");

        public void OnUpdate() => calls.Add($"update {name}");

        public void DeInitialize() => calls.Add($"end {name}");
    }
}
