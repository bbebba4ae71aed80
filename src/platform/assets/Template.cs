using System.Collections.Concurrent;
using System.Reflection;

namespace Orvane.Platform;

/// <summary>Registers a static method that returns a <see cref="SceneObject"/> as the template at an address.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TemplateAttribute(string address) : Attribute
{
    public string Address { get; } = address;
}

/// <summary>A function that builds a dormant tree of objects and wires its fields. A copy is another run of it.</summary>
public sealed class Template(Func<SceneObject> build) : IAsset<Template>
{
    private static readonly ConcurrentDictionary<string, Func<SceneObject>> s_Registered = new();

    static Template() => RunState.OnReset(s_Registered.Clear);

    /// <summary>A copy that stays dormant, for code that wants to read a template's components.</summary>
    public SceneObject Prototype => field ??= Build();

    public static void Register(string address, Func<SceneObject> build) => s_Registered[address] = build;

    public static bool Exists(string address) => s_Registered.ContainsKey(address);

    public static Template Load(string address) => s_Registered.TryGetValue(address, out var build)
        ? new Template(build)
        : throw new ContentException(address, "no template has this address.");

    /// <summary>
    /// Builds anew the tree at whose root a component sits, and returns the same component of the copy. The copy is
    /// dormant, so that the caller can set it up before placing it.
    /// </summary>
    public static T Copy<T>(T original) where T : Component
    {
        var template = original.SceneObject.Source
            ?? throw new ArgumentException($"\"{original.SceneObject.Name}\" is not the root of a template.");

        return (T)template.Build().Components.First(component => component.GetType() == original.GetType());
    }

    /// <summary>A dormant copy.</summary>
    public SceneObject Build()
    {
        var root = build();
        root.Source = this;
        return root;
    }

    /// <summary>A copy under the parent, or at the top of the active scene.</summary>
    public SceneObject Instantiate(Transform? parent = null)
    {
        var root = Build();
        if (parent == null)
            return root.PlaceIn(Scenes.Active);

        root.Transform.SetParent(parent);
        return root;
    }

    internal static void RegisterAll(Assembly assembly)
    {
        const BindingFlags STATICS = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var method in assembly.GetTypes().SelectMany(type => type.GetMethods(STATICS)))
        {
            if (method.ReturnType == typeof(SceneObject) && method.GetCustomAttribute<TemplateAttribute>() is { } mark)
                Register(mark.Address, method.CreateDelegate<Func<SceneObject>>());
        }
    }
}
