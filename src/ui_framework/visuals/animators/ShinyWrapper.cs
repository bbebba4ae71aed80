namespace Orvane.Framework.Visuals.DynamicMaterial;

public sealed class ShinySettings
{
    /// <summary>Half the width of the band, as a share of its way.</summary>
    public float LightSize { get; set; } = 0.25f;

    /// <summary>At 1 the picture shows only where the light is.</summary>
    public float LightOnly { get; set; }

    /// <summary>How much sooner the light catches the bright parts of the picture.</summary>
    public float LightBump { get; set; } = 0.18f;

    public float Intensity { get; set; } = 1;
}

/// <summary>Writes the shine's properties into the material that it was last given.</summary>
internal sealed class ShinyWrapper
{
    private Material? m_Material;

    public void SetSettings(Material material, ShinySettings settings, Vector4 textureCoords)
    {
        m_Material = material;
        material.Set("_LightSize", settings.LightSize);
        material.Set("_Intensity", settings.Intensity);
        material.Set("_OnlyLight", settings.LightOnly);
        material.Set("_LightBump", settings.LightBump);
        material.Set("_TexcoordAtlas", textureCoords);
    }

    public void SetTexture(Texture? texture) => m_Material?.Set("_MainTex2", texture);

    public void SetDistortion(float distortion) => m_Material?.Set("_Distortion", distortion);

    public void SetColorShiny(Color color) => m_Material?.Set("_ColorShiny", color);
}
