using System.Collections.Concurrent;
using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Orvane.Platform;

/// <summary>A uniform, or with no floats an image, that a source declares.</summary>
internal readonly record struct ShaderInput(string Name, int Floats, Vector4? Default);

/// <summary>
/// An SkSL file and its variants, each compiled when it is first drawn. The file may use three things that SkSL lacks:
/// <c>#include "file"</c>, <c>keyword(NAME)</c>, which is true or false in each variant, and a default value after a
/// uniform.
/// </summary>
internal sealed partial class ShaderSource
{
    private static readonly ConcurrentDictionary<string, ShaderSource> s_Opened = new();

    private readonly string m_Address;
    private readonly string m_Text;
    private readonly string[] m_Keywords;
    private readonly Dictionary<ulong, SKRuntimeEffect> m_Effects = [];
    private readonly Dictionary<ulong, SKBlender> m_Blenders = [];

    private ShaderSource(string file)
    {
        var text = ReadWithIncludes(file);
        var inputs = UniformPattern.Matches(text).Select(ReadInput).ToArray();

        m_Address = Shader.FOLDER + file;
        m_Text = UniformPattern.Replace(text, "uniform ${type} ${name};");
        m_Keywords = [.. KeywordPattern.Matches(text).Select(match => match.Groups["name"].Value).Distinct()];
        Uniforms = [.. inputs.Where(input => input.Floats > 0)];
        Images = [.. inputs.Where(input => input.Floats == 0)];
    }

    private delegate SKRuntimeEffect? Compiler(string source, out string errors);

    /// <summary>In the order of their declarations, which is how Skia packs them.</summary>
    public ShaderInput[] Uniforms { get; }

    public ShaderInput[] Images { get; }

    [GeneratedRegex("""^#include "(?<file>.+)"$""", RegexOptions.Multiline)]
    private static partial Regex IncludePattern { get; }

    [GeneratedRegex(@"keyword\((?<name>\w+)\)")]
    private static partial Regex KeywordPattern { get; }

    [GeneratedRegex(@"uniform (?<type>shader|float[2-4]?) (?<name>\w+)(?: = (?:float\d\()?(?<value>[^);]+)\)?)?;")]
    private static partial Regex UniformPattern { get; }

    public static ShaderSource Open(string file) => s_Opened.GetOrAdd(file, static file => new ShaderSource(file));

    public SKRuntimeEffect EffectFor(HashSet<string> keywords)
    {
        var variant = VariantOf(keywords);
        return m_Effects.TryGetValue(variant, out var effect)
            ? effect
            : m_Effects[variant] = Compile(keywords, SKRuntimeEffect.CreateShader);
    }

    public SKBlender BlenderFor(HashSet<string> keywords)
    {
        var variant = VariantOf(keywords);
        if (m_Blenders.TryGetValue(variant, out var blender))
            return blender;

        using var effect = Compile(keywords, SKRuntimeEffect.CreateBlender);
        return m_Blenders[variant] = effect.ToBlender();
    }

    private static string ReadWithIncludes(string file) => IncludePattern.Replace(
        ResourceStore.Load<TextAsset>(Shader.FOLDER + file).Text.ReplaceLineEndings("\n"),
        match => ReadWithIncludes(match.Groups["file"].Value));

    private static ShaderInput ReadInput(Match match)
    {
        var floats = match.Groups["type"].Value switch
        {
            "shader" => 0,
            "float" => 1,
            var vector => vector[^1] - '0',
        };

        var value = match.Groups["value"];
        return new ShaderInput(match.Groups["name"].Value, floats, value.Success ? ReadVector(value.Value) : null);
    }

    private static Vector4 ReadVector(string numbers) =>
        new([.. numbers.Split(',').Select(number => float.Parse(number, CultureInfo.InvariantCulture)), 0, 0, 0]);

    // Only the keywords that this source asks for count, so that no other one causes a second compilation.
    private ulong VariantOf(HashSet<string> keywords)
    {
        var variant = 0UL;
        foreach (var keyword in m_Keywords)
            variant = variant << 1 | (keywords.Contains(keyword) ? 1UL : 0);
        return variant;
    }

    private SKRuntimeEffect Compile(HashSet<string> keywords, Compiler compiler)
    {
        var text = KeywordPattern.Replace(
            m_Text, match => keywords.Contains(match.Groups["name"].Value) ? "true" : "false");

        Shader.CompiledVariants++;
        return compiler(text, out var errors) ?? throw new ContentException(m_Address, errors);
    }
}
