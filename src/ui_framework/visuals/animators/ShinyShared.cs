/*
 * Loads the four textures when Instance is first read and hands the same objects to each caller. A
 * reset of the run state drops the instance, so the next read loads them again.
 */
namespace Orvane.Framework.Visuals.DynamicMaterial;

/// <summary>The built-in textures of the shine.</summary>
public sealed class ShinyShared
{
    private static ShinyShared? s_Instance;

    public readonly Texture CLASSIC = EffectTextures.Load("ShinyClassic");
    public readonly Texture LEFT = EffectTextures.Load("ShinyLeft");
    public readonly Texture TOP = EffectTextures.Load("ShinyTop");
    public readonly Texture CENTER = EffectTextures.Load("ShinyCenter");

    static ShinyShared() => RunState.OnReset(() => s_Instance = null);

    private ShinyShared()
    {
    }

    public static ShinyShared Instance => s_Instance ??= new ShinyShared();

    /// <summary>
    /// CUSTOM would also end at CENTER, so ShinyAnimator handles that type before it asks.
    /// </summary>
    public Texture GetTexture(ShinyAnimator.ShinyType type) => type switch
    {
        ShinyAnimator.ShinyType.CLASSIC => CLASSIC,
        ShinyAnimator.ShinyType.LEFT => LEFT,
        ShinyAnimator.ShinyType.TOP => TOP,
        _ => CENTER,
    };

    /// <summary>
    /// Null counts as not built in, so ShinyAnimator checks for it separately.
    /// </summary>
    public bool IsInDatabase(Texture? texture) =>
        texture == CLASSIC || texture == LEFT || texture == TOP || texture == CENTER;
}
