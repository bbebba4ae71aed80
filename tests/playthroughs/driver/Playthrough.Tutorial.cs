using Haldmere.Settings;
using Orvane.Gameplay;

namespace Orvane.Playthroughs;

// The first-run tutorial, played as a new player would: every step by pointer events on what the overlay shows.
public sealed partial class Playthrough
{
    /// <summary>The first start on this machine, with a change made to the content before the game reads it.</summary>
    public static Playthrough NewPlayer(Action prepare)
    {
        var game = Unstarted();
        game.StepUntil(() => Context != null);
        prepare();
        return game.Boot();
    }

    /// <summary>Taps the button that the tutorial's hand points at, and waits for the next step.</summary>
    public Playthrough TapLifted(string textOrName) => this.Tap(textOrName).Wait(seconds: 0.5);

    /// <summary>Waits for the tool menu that the tutorial opens, where only one tool answers.</summary>
    public Playthrough AtTutorialMenu() =>
        Until(() => TopScreen is FirstTutorialScreen && Screens.GetOnStack<MaterialMenuScreen>(false) != null)
            .Wait(seconds: 0.5);

    /// <summary>Picks that one tool.</summary>
    public Playthrough PickInTutorial(string tool) =>
        this.Tap(ButtonOf(tool)).Until(() => Screens.GetOnStack<MaterialMenuScreen>(false) == null).Wait(seconds: 0.5);

    /// <summary>From the first sight of the main menu to the rate-us dialog that follows the tutorial.</summary>
    /// <param name="bombCell">Where in its frame the bomb is dropped.</param>
    /// <param name="look">Called at each step, with the step's name, before the player acts.</param>
    public Playthrough PlayTutorial(Vector2Int bombCell, Action<string>? look = null)
    {
        var materials = SettingsManager.Materials;
        At<FirstTutorialScreen>();
        look?.Invoke("1-new-canvas");
        TapLifted("New canvas").Until(() => TopScreen is FirstTutorialScreen && Screens.GetOnStack<SimulationScreen>(false) != null)
            .Wait(seconds: 0.5);
        look?.Invoke("2-first-line");
        this.Drag(Cell(30, 120), Cell(150, 120), frames: 40).Wait(seconds: 0.5);

        look?.Invoke("3-open-tools");
        TapLifted("Tool").AtTutorialMenu();
        look?.Invoke("4-pick-second");
        PickInTutorial(materials.SecondTutorialMaterial.RequireSettings().Name);
        look?.Invoke("5-second-line");
        this.Drag(Cell(45, 205), Cell(135, 205), frames: 40).Wait(seconds: 0.5);

        TapLifted("Tool").AtTutorialMenu();
        look?.Invoke("5b-pick-third");
        PickInTutorial(materials.ThirdTutorialMaterial.RequireSettings().Name);
        look?.Invoke("6-hold");
        this.Press(Cell(90, 262)).Wait(seconds: 1.5);
        look?.Invoke("7-holding");
        this.Wait(seconds: 2).Release(Cell(90, 262)).Wait(seconds: 0.5);

        TapLifted("Tool").AtTutorialMenu();
        look?.Invoke("7b-pick-bomb");
        PickInTutorial(SettingsManager.Bombs.TutorialBombMaterial.Name);
        look?.Invoke("8-drop-bomb");
        this.Tap(Cell(bombCell.X, bombCell.Y));
        var bombs = Get<BombEngine>().Active;
        Until(() => bombs.Count > 0, "the bomb to fall", withinSeconds: 0.5).Wait(seconds: 1.5);
        look?.Invoke("9-watch");
        Until(() => bombs.Count == 0, "the bomb to go off", withinSeconds: 1.5);
        look?.Invoke("10-burning");
        this.Wait(seconds: 2);
        look?.Invoke("11-play-on");
        return TapLifted("Tool").At<RateUsScreen>();
    }
}
