namespace Orvane.Framework.Visuals;

/// <summary>Differs whenever a wrapper shows something else, or shows it in another way.</summary>
public readonly record struct RendererKey(IColoredRenderer? Renderer, Material? Material, Color Color, Sprite? Sprite);

/// <summary>Whatever draws an object. With no renderer, it reads as white and ignores what is written.</summary>
public interface IRendererWrapper
{
    /// <summary>Looks for its renderers again.</summary>
    void Inicialize();

    bool IsRendererSupport();

    RendererKey GetHasCodeWraper();

    /// <summary>Where the sprite lies in its texture: x, y, width and height, in fractions of it.</summary>
    Vector4 GetTextureCoords();

    Color GetColor();

    void SetColor(Color color);

    void SetAlpha(float alpha);

    Material? GetMaterial();

    void SetMaterial(Material? material);

    void SetMaterialDefault();
}
