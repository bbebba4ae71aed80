using System.Collections.Concurrent;
using SkiaSharp;

namespace Orvane.Platform;

/// <summary>
/// A way of drawing, named in "shaders/shaders.json": a source that colours the picture, and a blend mode or a source
/// that lays it over what is below. One with no source draws the picture as its renderer would, at no extra cost.
/// </summary>
public sealed class Shader
{
    internal const string FOLDER = "shaders/";

    private static readonly ConcurrentDictionary<string, Shader> s_Found = new();

    private Shader(string name)
    {
        var entry = ShaderCatalogue<Entry>.Find("shaders.json", name);
        Name = name;
        Blend = entry.Blend;
        Backdrop = entry.Backdrop;
        Source = entry.Source == null ? null : ShaderSource.Open(entry.Source);
        Blender = entry.Blender == null ? null : ShaderSource.Open(entry.Blender);
    }

    /// <summary>How many variants this process has compiled. They are kept from one run to the next.</summary>
    public static int CompiledVariants { get; internal set; }

    public string Name { get; }

    internal SKBlendMode Blend { get; }

    /// <summary>A global picture of the whole surface, of which a plain rectangle shows the part behind it.</summary>
    internal string? Backdrop { get; }

    internal ShaderSource? Source { get; }

    internal ShaderSource? Blender { get; }

    /// <exception cref="ContentException">No shader has the name.</exception>
    public static Shader Named(string name) => s_Found.GetOrAdd(name, static name => new Shader(name));

    private sealed record Entry(
        string? Source = null,
        string? Blender = null,
        string? Backdrop = null,
        SKBlendMode Blend = SKBlendMode.SrcOver);
}
