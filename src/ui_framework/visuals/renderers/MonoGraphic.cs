/*
 * Passes colour, sprite and tweens on to one RendererWrapper, which is made on first use and then
 * kept.
 */
namespace Orvane.Framework.Visuals;

/// <summary>The colour and the sprite of whatever draws its object, even after that has been replaced.</summary>
public sealed class MonoGraphic : Component
{
    public Color Color
    {
        get => Wrapper.GetColor();
        set => Wrapper.SetColor(value);
    }

    public Sprite? Sprite
    {
        get => Wrapper.GetSprite();
        set => Wrapper.SetSprite(value);
    }

    private RendererWrapper Wrapper
    {
        get
        {
            field ??= new RendererWrapper(SceneObject);
            // Searches again only if the held renderer is missing or destroyed. Without this call,
            // one added in its place would not be found.
            field.Inicialize();
            return field;
        }
    }

    public void DOColor(Color color, float animationTime) =>
        Tween.To(() => Color, value => Color = value, color, animationTime);

    public void DOFade(float value, float animationTime) =>
        Tween.To(Wrapper.GetAlpha, Wrapper.SetAlpha, value, animationTime);
}
