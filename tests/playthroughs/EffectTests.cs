/*
 * Checks that the particles of fire and explosions vanish when a canvas is left, and do not turn
 * up again on the next one. The one test runs once for each way of opening a canvas in s_Openers;
 * each of these starts from the save slots screen, where the test has stopped. ParticlesShown
 * collects the particles from the scene's root objects, and their age tells old ones from those
 * that the new canvas made itself.
 */
using Orvane.Gameplay;

namespace Orvane.Playthroughs;

public sealed class EffectTests
{
    /// <summary>
    /// Root objects are matched by these exact names; one with another name drops out of the checks
    /// without an error.
    /// </summary>
    private static readonly string[] s_ShownOnTheCanvas = ["ParticleEffectsCache", "BombCache", "CreatureCache"];

    // Each of these opens a canvas paused, which is when a leftover would stand still for the longest.
    private static readonly Dictionary<string, Func<Playthrough, Playthrough>> s_Openers = new()
    {
        ["template"] = game => game.Tap("Leave without saving").At<MainMenuScreen>()
            .Tap("Templates").At<TemplatesScreen>().TapSlot(0).At<SimulationScreen>(),
        ["saved slot"] = game => game.TapSlot(0).Until(() => game.TopScreen is MainMenuScreen).At<MainMenuScreen>()
            .Tap("Load").At<LoadSlotsScreen>().TapSlot(0).At<SimulationScreen>(),
        ["campaign level"] = game => game.Tap("Leave without saving").At<MainMenuScreen>().OpenLevel(1),
        ["community level"] = game =>
        {
            game.Tap("Leave without saving").At<MainMenuScreen>().OpenCommunity();
            return game.TapOn(game.Levels[0].Metadata.Name, "Open").At<SimulationScreen>();
        },
    };

    /// <summary>
    /// The keys are passed instead of the delegates, because xUnit can name a test case after a
    /// string.
    /// </summary>
    public static TheoryData<string> Openers => [.. s_Openers.Keys];

    [Theory]
    [MemberData(nameof(Openers))]
    public void NothingThatBurnedOrBlewOnTheLastCanvasShowsOverTheMenuOrTheNextCanvas(string opener)
    {
        using var game = Playthrough.WithLevelsOpen(0);
        game.Tap("New canvas").At<SimulationScreen>().Pick("Fire")
            .Drag(Playthrough.Cell(40, 100), Playthrough.Cell(140, 100), frames: 40).Wait(seconds: 0.3);
        Assert.NotEmpty(ParticlesShown());

        var bombs = game.Get<BombEngine>();
        // Leaves the canvas in the middle of the explosion: the bomb is gone, but its particles
        // are still in sight.
        game.Pick("Plain").Tap(Playthrough.Cell(90, 40))
            .Until(() => bombs.Active.Count == 0 && ParticlesShown("BombCache").Any(), "the explosion");

        game.Tap("Menu").At<SaveSlotsScreen>();
        Assert.Empty(ParticlesShown());

        var left = Time.Elapsed;
        s_Openers[opener](game);
        Assert.False(game.Canvas.GetSimulationState());
        for (var frame = 0; frame < 30; frame++)
        {
            // A particle older than the time since leaving was born on the last canvas. For
            // example, 0.5 seconds after leaving, an age of 0.7 fails and an age of 0.2 passes.
            var bornSince = (float)(Time.Elapsed - left);
            Assert.All(ParticlesShown(), particle => Assert.InRange(particle.Age, 0, bornSince));
            game.Step();
        }
    }

    /// <summary>
    /// Without names it looks through all of s_ShownOnTheCanvas; with names, only through those
    /// roots.
    /// </summary>
    private static List<EffectParticle> ParticlesShown(params string[] holders) =>
    [
        .. Scenes.AllRoots.Where(root => (holders.Length > 0 ? holders : s_ShownOnTheCanvas).Contains(root.Name))
            .SelectMany(root => root.GetComponentsInChildren<ParticleSystem>())
            .SelectMany(system => system.Particles.ToArray()),
    ];
}
