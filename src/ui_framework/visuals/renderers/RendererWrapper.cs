/*
 * Finds the one renderer that draws an object, and passes reads and writes on to it. Inicialize
 * searches when the wrapper is built; later calls search only if no live renderer is held. Until
 * then a destroyed one counts as missing: writes do nothing, and reads give white, an alpha of 0,
 * and no material or sprite.
 */
using Orvane.Framework.Visuals.DynamicMaterial;
using Orvane.Platform.Controls;

namespace Orvane.Framework.Visuals;

/// <summary>An object's image, or else its sprite renderer, or else its raw image.</summary>
public sealed class RendererWrapper : IRendererWrapper
{
    private readonly SceneObject m_GameObject;

    public RendererWrapper(SceneObject gameObject)
    {
        m_GameObject = gameObject;
        Inicialize();
    }

    /// <summary>
    /// Reads a destroyed renderer as null, which is what lets the ??= in Inicialize replace it.
    /// </summary>
    private IColoredRenderer? Renderer { get => field is { IsDestroyed: false } ? field : null; set; }

    /// <summary>
    /// The cast gives the chain a type that all three controls share; without it the ?? would not
    /// compile.
    /// </summary>
    public void Inicialize() => Renderer ??= m_GameObject.GetComponent<Image>()
        ?? m_GameObject.GetComponent<SpriteRenderer>()
        ?? (IColoredRenderer?)m_GameObject.GetComponent<RawImage>();

    public bool IsRendererSupport() => Renderer != null;

    public bool IsEmpty() => Renderer == null;

    public bool IsImage() => Renderer is Image;

    public bool IsSpriteRenderer() => Renderer is SpriteRenderer;

    public bool IsRawImage() => Renderer is RawImage;

    public bool IsSubtexture() => TextureHelper.IsSubTexture(GetSprite());

    public RendererKey GetHasCodeWraper() => new(Renderer, GetMaterial(), GetColor(), GetSprite());

    public Vector4 GetTextureCoords() => TextureHelper.GetUvInAtlasVector4(GetSprite());

    public void SetActive(bool active) => Renderer?.Enabled = active;

    public Color GetColor() => Renderer?.Color ?? Color.White;

    public void SetColor(Color color) => Renderer?.Color = color;

    public float GetAlpha() => Renderer?.Color.A ?? 0;

    public void SetAlpha(float alpha) => SetColor(GetColor().WithAlpha(alpha));

    public Material? GetMaterial() => Renderer?.Material;

    public void SetMaterial(Material? material) => Renderer?.Material = material;

    public void SetMaterialDefault() => SetMaterial(DefaultMaterialOf(Renderer));

    /// <summary>
    /// A raw image yields null here, so GetTextureCoords and IsSubtexture treat it as showing its
    /// whole texture.
    /// </summary>
    public Sprite? GetSprite() => (Renderer as Image)?.Sprite ?? (Renderer as SpriteRenderer)?.Sprite;

    /// <summary>A raw image takes the sprite's whole texture.</summary>
    public void SetSprite(Sprite? sprite)
    {
        (Renderer as Image)?.Sprite = sprite;
        (Renderer as SpriteRenderer)?.Sprite = sprite;
        (Renderer as RawImage)?.Texture = sprite?.Texture;
    }

    /// <summary>Only a raw image takes one.</summary>
    public void SetTexture(Texture? texture) => (Renderer as RawImage)?.Texture = texture;

    /// <summary>
    /// Only a sprite renderer needs a material put back, the shared ALPHA preset; for the rest null
    /// stands for the default. RendererWrapperGroup restores through this method too, so both reset
    /// alike.
    /// </summary>
    internal static Material? DefaultMaterialOf(IColoredRenderer? renderer) =>
        renderer is SpriteRenderer ? SharedMaterial.Instance.ALPHA : null;
}
