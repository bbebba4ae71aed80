/*
 * Loads an SVG texture by bare name and sets it to repeat beyond its edges.
 */
namespace Orvane.Framework.Visuals;

internal static class EffectTextures
{
    public static Texture Load(string name)
    {
        var texture = ResourceStore.Load<Texture>($"textures/{name}.svg");
        texture.Repeats = true;
        return texture;
    }
}
