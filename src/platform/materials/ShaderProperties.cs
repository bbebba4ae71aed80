/*
 * Keeps numbers, widened to four floats, apart from images, so one name can hold both. Material
 * inherits this for its own inputs; ShaderBinding asks the material first, then Global, which a
 * reset replaces with an empty set.
 */
namespace Orvane.Platform;

/// <summary>Values and images, under the names by which shaders declare them.</summary>
public class ShaderProperties
{
    private readonly Dictionary<string, Vector4> m_Values = [];
    private readonly Dictionary<string, IShaderImage?> m_Images = [];

    static ShaderProperties() => RunState.OnReset(() => Global = new ShaderProperties());

    /// <summary>What a shader reads where its material has no value.</summary>
    public static ShaderProperties Global { get; private set; } = new();

    public void Set(string name, float value) => Set(name, new Vector4(value, 0, 0, 0));

    public void Set(string name, Vector2 value) => Set(name, new Vector4(value, 0, 0));

    public void Set(string name, Color value) => Set(name, value.ToVector());

    public void Set(string name, Vector4 value) => m_Values[name] = value;

    /// <summary>
    /// Setting null has the same effect on lookups as no entry: FindImage returns null and
    /// ShaderBinding falls back to Global.
    /// </summary>
    public void Set(string name, IShaderImage? image) => m_Images[name] = image;

    /// <summary>
    /// Null means unset, whereas a stored zero counts as a value and hides the global one.
    /// </summary>
    public Vector4? FindValue(string name) => m_Values.TryGetValue(name, out var value) ? value : null;

    public float? FindFloat(string name) => FindValue(name)?.X;

    public IShaderImage? FindImage(string name) => m_Images.GetValueOrDefault(name);

    protected void CopyTo(ShaderProperties other)
    {
        foreach (var (name, value) in m_Values)
            other.Set(name, value);
        foreach (var (name, image) in m_Images)
            other.Set(name, image);
    }
}
