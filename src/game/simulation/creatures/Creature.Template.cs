using static Orvane.Gameplay.Emitters;

namespace Orvane.Gameplay;

public sealed partial class Creature
{
    private const int FRAME_COUNT = 4;

    // A walking creature's feet are nine cells below its position, and its trail starts at its upper back corner.
    private static readonly Vector2 s_Pivot = new(9, 9);

    [Template("Creatures/Penguin")]
    private static SceneObject BuildPenguin() => Build("penguin", Color.FromRgb(0x6680c4));

    [Template("Creatures/Beaver")]
    private static SceneObject BuildBeaver() => Build("beaver", Color.FromRgb(0xffd24a));

    [Template("Creatures/Dragon")]
    private static SceneObject BuildDragon() => Build("dragon", Color.FromRgb(0xc49af5));

    [Template("Creatures/Frog")]
    private static SceneObject BuildFrog() => Build("frog", Color.FromRgb(0x7be05f));

    /// <summary>It goes in a puff and a few stars of its own colour, and a little ghost floats away.</summary>
    private static SceneObject Build(string name, Color color) => new Creature().Assemble(
        name,
        Flipbook.Build($"creatures/{name}", FRAME_COUNT, s_Pivot),
        Puffs(reach: 9, size: (6, 10), Color.White, Color.FromRgb(0x97a0ba)).Within(3).Once(8),
        Twinkles("star", color, size: (4, 6), speed: (50, 90)).Once(9),
        Wisps("ghost", Color.White, size: 12).Once());
}
