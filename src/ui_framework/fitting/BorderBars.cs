/*
 * Keeps black sprites by name. Show makes or reuses the bar of a name and places it, Remove
 * destroys it and forgets the name, and the bars share one single-pixel sprite.
 */
namespace Orvane.Framework.Core.CanvasScaler;

/// <summary>The black bars over a fitted canvas's margins, each made when it is first needed.</summary>
internal sealed class BorderBars
{
    private const int SORTING_ORDER = 100;

    private readonly Dictionary<string, SceneObject> m_Bars = [];
    private Sprite? m_Sprite;

    public void Show(string name, Transform parent, Vector3 position, Vector3 size)
    {
        var bar = m_Bars.GetValueOrDefault(name);
        if (bar == null)
        {
            bar = m_Bars[name] = CreateSprite(name);
            // The parent is set only on creation, so a later Show with another parent moves and
            // resizes the bar under its first one.
            bar.Transform.SetParent(parent);
        }

        bar.Transform.LocalPosition = position;
        bar.Transform.LocalScale = size;
    }

    public void Remove(string name)
    {
        if (m_Bars.Remove(name, out var bar))
            bar.Destroy();
    }

    /// <summary>
    /// Remove changes the dictionary, so the names are copied before the loop.
    /// </summary>
    public void RemoveAll() => m_Bars.Keys.ToList().ForEach(Remove);

    private static Sprite CreateBlackDot()
    {
        var texture = new Texture(1, 1);
        texture.SetPixel(0, 0, Color.Black);
        texture.Upload();
        return new Sprite(texture);
    }

    private SceneObject CreateSprite(string name) => new SceneObject(name).AddComponent(new SpriteRenderer
    {
        Sprite = m_Sprite ??= CreateBlackDot(),
        Color = Color.Black,
        SortingOrder = SORTING_ORDER,
    }).SceneObject;
}
