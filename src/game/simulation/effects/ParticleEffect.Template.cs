/*
 * Builds the effects that accompany touches and the ones that mark spots of fire, lava, steam and
 * frost. Touch templates go through Held, which adds a ripple and registers the systems for
 * colouring; the others go through Spot, which only scatters their particles. Both hand the parts
 * to CellSpace.Build, so sizes and speeds are measured in cells.
 */
using static Orvane.Gameplay.Emitters;

namespace Orvane.Gameplay;

public sealed partial class ParticleEffect
{
    // Spots lie on a lattice. Scattering their particles this far hides it.
    private const float SPOT_RADIUS = 5;

    [Template("Effects/Touch")]
    private static SceneObject BuildTouch() => Held("Touch", Color.White,
        Specks(Color.White, speed: (15, 45), gravity: 70).Within(3).EverySecond(60));

    /// <summary>
    /// Upward(65) spreads the directions from 25 to 155 degrees, and the strong gravity then pulls
    /// the drops down again.
    /// </summary>
    [Template("Effects/TouchSplash")]
    private static SceneObject BuildTouchSplash() => Held("TouchSplash", Color.White,
        Specks(Color.White, speed: (35, 75), gravity: 220).Upward(65).Within(3).EverySecond(70));

    /// <summary>
    /// The negative gravity becomes an upward acceleration of 50, so these specks rise.
    /// </summary>
    [Template("Effects/TouchSparks")]
    private static SceneObject BuildTouchSparks() => Held("TouchSparks", Flame,
        Glow(Flame, size: 30, lifetime: 0.25f).EverySecond(6),
        Specks(Flame, speed: (25, 70), gravity: -50).Within(3).EverySecond(60));

    [Template("Effects/TouchErase")]
    private static SceneObject BuildTouchErase() => Held("TouchErase", Color.FromRgb(0xcfd8f0),
        Twinkles("star", Color.White, size: (3, 5), speed: (20, 50)).Within(4).EverySecond(22));

    [Template("Effects/Fire")]
    private static SceneObject BuildFire() => Spot("Fire",
        Glow(Color.FromRgb(0xff7a29).WithAlpha(0.2f), size: (30, 42), lifetime: (0.3f, 0.55f)),
        Specks(Color.FromRgb(0xffd24a), speed: (15, 45), gravity: -60).Upward(50));

    /// <summary>
    /// These glows live up to 1.5 seconds against 0.55 for fire, so they would pile up more; the
    /// cap of 16 replaces Glow's own 28.
    /// </summary>
    [Template("Effects/Lava")]
    private static SceneObject BuildLava() => Spot("Lava",
        Glow(Color.FromRgb(0xff4a14).WithAlpha(0.2f), size: (30, 42), lifetime: (0.8f, 1.5f)).AtMost(16),
        Specks(Color.FromRgb(0xffc23a), speed: (20, 60), gravity: 130).Upward(30).AtMost(40));

    [Template("Effects/Steam")]
    private static SceneObject BuildSteam() => Spot("Steam",
        Wisps("puff", Color.FromRgb(0xdbe6f7).WithAlpha(0.16f), size: (8, 15)).AtMost(40));

    /// <summary>
    /// With a speed of 0 the stars stay where they appear.
    /// </summary>
    [Template("Effects/Frost")]
    private static SceneObject BuildFrost() => Spot("Frost",
        Twinkles("star", Color.White, size: (3, 5), speed: 0).AtMost(14));

    /// <summary>It follows the finger in the colour of what is painted, and greets each touch with a ripple.</summary>
    private static SceneObject Held(string name, Color color, params ParticleSystem[] streams)
    {
        var ripple = Wave(color, size: 24).Once();
        // The ripple is coloured along with the streams but listed apart from them, as it is
        // played whole rather than emitted.
        var effect = new ParticleEffect
        {
            m_BaseColor = color,
            m_ColoredParticles = [ripple, .. streams],
            m_ManualPlaySystems = [ripple],
            m_ManualEmitSystems = streams,
        };
        // The coloured list holds the ripple and all the streams, so it serves as the full list of
        // parts too.
        return CellSpace.Build(name, effect, effect.m_ColoredParticles);
    }

    /// <summary>
    /// Within changes each system in place and returns it, so the field and the tree share the same
    /// objects. The radius is set only as CellSpace.Build runs through the sequence.
    /// </summary>
    private static SceneObject Spot(string name, params ParticleSystem[] systems) => CellSpace.Build(
        name,
        new ParticleEffect { m_ManualEmitSystems = systems },
        systems.Select(system => system.Within(SPOT_RADIUS)));
}
