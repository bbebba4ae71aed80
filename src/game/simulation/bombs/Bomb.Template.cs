/*
 * Builds the scene object of each kind of bomb, one template method to a kind. A method passes
 * Build its picture name, trail colour, fuse tip and explosion systems; Build hangs the trail on
 * the flipbook body and hands both body and explosion to Assemble. Fireball derives its four
 * systems from a single radius and serves every kind but the frost bomb, which lists its own.
 */
using static Orvane.Gameplay.Emitters;

namespace Orvane.Gameplay;

public sealed partial class Bomb
{
    private const int FRAME_COUNT = 2;

    // The middle of the ball, whose underside then meets the ground just as the contact is found.
    private static readonly Vector2 s_Pivot = new(9, 6);

    /// <summary>
    /// Puffs pass through these in order and then fade out from the last, so the order is the
    /// cooling of the fire.
    /// </summary>
    private static readonly Color[] s_FireColors =
    [
        Color.FromRgb(0xfff6c9),
        Color.FromRgb(0xffd24a),
        Color.FromRgb(0xff6a24).WithAlpha(0.85f),
        Color.FromRgb(0x565c70).WithAlpha(0.5f),
    ];

    [Template("Bombs/Plain")]
    private static SceneObject BuildPlain() => Build("plain", Flame, fuseTip: new(3, 10), Fireball(radius: 22));

    [Template("Bombs/Heavy")]
    private static SceneObject BuildHeavy() => Build("heavy", Color.FromRgb(0x97a0ba), fuseTip: new(0, 12),
        [.. Fireball(radius: 42), Wave(Flame, size: 190).Once()]);

    [Template("Bombs/Sticky")]
    private static SceneObject BuildSticky() => Build("sticky", Flame, fuseTip: new(-3, 10),
        [.. Fireball(radius: 28), Specks(Color.FromRgb(0x7be05f), speed: (60, 190), gravity: 260).Once(70)]);

    [Template("Bombs/Cluster")]
    private static SceneObject BuildCluster() => Build("cluster", Flame, fuseTip: new(1, 10), Fireball(radius: 16));

    // A fragment is scaled down as a whole, its fireball included.
    [Template("Bombs/Fragment")]
    private static SceneObject BuildFragment() => Build("fragment", Flame, fuseTip: new(1, 8), Fireball(radius: 20));

    [Template("Bombs/Frost")]
    private static SceneObject BuildFrost() => Build("frost", Rime, fuseTip: new(3, 10),
    [
        Flash(Color.FromRgb(0x58b7ef), size: 140).Once(),
        Wave(Rime, size: 95).Once(),
        Puffs(reach: 28, size: (8, 15), Color.White, Rime.WithAlpha(0.6f), Rime.WithAlpha(0.3f)).Once(18),
        Twinkles("snowflake", Color.White, size: (6, 10), speed: (60, 210)).Once(22),
    ]);

    /// <param name="trailColor">Of the specks that it sheds at the tip of its fuse.</param>
    private static SceneObject Build(string name, Color trailColor, Vector2 fuseTip, ParticleSystem[] explosion)
    {
        var body = Flipbook.Build($"bombs/{name}", FRAME_COUNT, s_Pivot);
        // Specks live 0.9 seconds at most, so 30 a second keeps no more than about 27 alive,
        // within the cap of 32.
        var trail = Specks(trailColor, speed: (4, 14), gravity: 0).EverySecond(30).AtMost(32).Transform;
        trail.SetParent(body.Transform);
        // Local to the body, so the trail's source turns and scales with the bomb.
        trail.LocalPosition = new Vector3(fuseTip, 0);
        return new Bomb().Assemble(name, body, explosion);
    }

    /// <summary>
    /// A radius of 22 gives a flash of 110, a wave of 66, 44 puffs sized 5.2 to 11.5, and 44 specks
    /// at speeds of 44 to 154.
    /// </summary>
    private static ParticleSystem[] Fireball(int radius) =>
    [
        Flash(Flame, size: radius * 5).Once(),
        Wave(Color.FromRgb(0xfff6c9), size: radius * 3).Once(),
        Puffs(reach: radius, size: (3 + radius * 0.1f, 6 + radius * 0.25f), s_FireColors).Once(radius * 2),
        Specks(Color.FromRgb(0xffd24a), speed: (radius * 2, radius * 7), gravity: 160).Once(radius * 2),
    ];
}
