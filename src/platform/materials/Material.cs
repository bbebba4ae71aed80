using SkiaSharp;

namespace Orvane.Platform;

/// <summary>
/// A shader with its keywords and the values of its properties. The presets of "shaders/materials.json" are loaded
/// from the <see cref="ResourceStore"/> under their names, and are shared by all who load them.
/// </summary>
public sealed class Material(Shader shader) : ShaderProperties, IAsset<Material>
{
    /// <summary>The picture. Unless the material has its own, it is the renderer's.</summary>
    public const string MAIN_TEXTURE = "_MainTex";

    /// <summary>The tint. Unless the material has its own, it is the renderer's colour.</summary>
    public const string COLOR = "_Color";

    public const string SOURCE_FACTOR = "MySrcMode";
    public const string DESTINATION_FACTOR = "MyDstMode";

    private readonly HashSet<string> m_Keywords = [];

    public Material(string shaderName) : this(Shader.Named(shaderName))
    {
    }

    public Shader Shader { get; set; } = shader;

    internal SKRuntimeEffect? Effect => Shader.Source?.EffectFor(m_Keywords);

    internal SKBlender? Blender => Shader.Blender?.BlenderFor(m_Keywords);

    internal SKBlendMode BlendMode => (FindFactor(SOURCE_FACTOR), FindFactor(DESTINATION_FACTOR)) switch
    {
        (BlendFactor.DestinationColor, BlendFactor.Zero) => SKBlendMode.Multiply,
        (_, BlendFactor.One) => SKBlendMode.Plus,
        _ => Shader.Blend,
    };

    public static Material Load(string address)
    {
        var preset = ShaderCatalogue<Preset>.Find("materials.json", address);
        var material = new Material(preset.Shader);
        material.m_Keywords.UnionWith(preset.Keywords ?? []);
        foreach (var (name, value) in preset.Properties ?? [])
            material.Set(name, value);
        return material;
    }

    public Material Copy()
    {
        var copy = new Material(Shader);
        copy.m_Keywords.UnionWith(m_Keywords);
        CopyTo(copy);
        return copy;
    }

    public void SetBlend(BlendFactor source, BlendFactor destination)
    {
        Set(SOURCE_FACTOR, (float)source);
        Set(DESTINATION_FACTOR, (float)destination);
    }

    public void SetKeyword(string keyword, bool enabled)
    {
        if (enabled)
            m_Keywords.Add(keyword);
        else
            m_Keywords.Remove(keyword);
    }

    private BlendFactor? FindFactor(string name) => (BlendFactor?)FindFloat(name);

    private sealed record Preset(
        string Shader, string[]? Keywords = null, Dictionary<string, float>? Properties = null);
}
