using Orvane.Platform.Controls;

namespace Orvane.Framework.Visuals;

/// <summary>
/// Every text, image, raw image and sprite renderer on an object and its active descendants, as one. What is read comes
/// from the main one, which is the object's own if it has one.
/// </summary>
public sealed class RendererWrapperGroup : IRendererWrapper
{
    private readonly SceneObject m_GameObject;
    private readonly List<RendererPair> m_Renderers = [];
    private IReadOnlyList<SceneObject?> m_Ignored;

    public RendererWrapperGroup(SceneObject gameObject, IReadOnlyList<SceneObject?>? ignored = null)
    {
        m_GameObject = gameObject;
        m_Ignored = ignored ?? [];
        Inicialize();
    }

    private IColoredRenderer? Main => m_Renderers.Count > 0 ? m_Renderers[0].Renderer : null;

    /// <summary>Counts from the next <see cref="Inicialize"/>.</summary>
    public void SetIgnoreListGameObjects(IReadOnlyList<SceneObject?> ignored) => m_Ignored = ignored;

    public void Inicialize()
    {
        IColoredRenderer[] found = [.. Find<Label>(), .. Find<Image>(), .. Find<RawImage>(), .. Find<SpriteRenderer>()];
        m_Renderers.Clear();
        foreach (var renderer in found.OrderBy(renderer => renderer.SceneObject != m_GameObject))
        {
            var pair = new RendererPair(renderer, renderer.Color);
            if (m_Ignored.Contains(renderer.SceneObject))
                pair.Restore();
            else
                m_Renderers.Add(pair);
        }
    }

    public bool IsRendererSupport() => Main != null;

    public RendererKey GetHasCodeWraper() => new(Main, GetMaterial(), GetColor(), Sprite: null);

    public Vector4 GetTextureCoords() => TextureHelper.GetUvInAtlasVector4(sprite: null);

    public Color GetColor() => Main?.Color ?? Color.White;

    public void SetColor(Color color)
    {
        foreach (var (renderer, _) in m_Renderers)
            renderer.Color = color;
    }

    public void SetAlpha(float alpha)
    {
        foreach (var (renderer, _) in m_Renderers)
            renderer.Color = renderer.Color.WithAlpha(alpha);
    }

    public Material? GetMaterial() => Main?.Material;

    public void SetMaterial(Material? material)
    {
        foreach (var (renderer, _) in m_Renderers)
        {
            if (renderer is not Label)
                renderer.Material = material;
        }
    }

    /// <summary>Also gives each renderer back the colour that it had when it was found.</summary>
    public void SetMaterialDefault() => m_Renderers.ForEach(static pair => pair.Restore());

    private List<T> Find<T>() where T : class => m_GameObject.GetComponentsInChildren<T>();

    private readonly record struct RendererPair(IColoredRenderer Renderer, Color DefaultColor)
    {
        public void Restore()
        {
            Renderer.Material = RendererWrapper.DefaultMaterialOf(Renderer);
            Renderer.Color = DefaultColor;
        }
    }
}
