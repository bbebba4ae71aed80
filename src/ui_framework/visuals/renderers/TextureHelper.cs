namespace Orvane.Framework.Visuals;

public static class TextureHelper
{
    /// <summary>Whether the sprite is only a part of its texture.</summary>
    public static bool IsSubTexture(Sprite? sprite) => GetUVInAtlas(sprite).Size != Vector2.One;

    public static Rect GetUVInAtlas(Sprite? sprite) => sprite?.UvRect ?? Rect.Unit;

    public static Vector4 GetUvInAtlasVector4(Sprite? sprite)
    {
        var (x, y, width, height) = GetUVInAtlas(sprite);
        return new Vector4(x, y, width, height);
    }

    /// <summary>Counts all its descendants, and logs each.</summary>
    public static int CountChildren(Transform transform)
    {
        var count = 0;
        foreach (var child in transform.Children)
        {
            Log.Info($"Child: {child.SceneObject}");
            count += 1 + CountChildren(child);
        }

        return count;
    }
}
