using Haldmere.Settings;
using Orvane.Gameplay;
using Orvane.Platform.Controls;

namespace Orvane.Playthroughs;

// The verbs of the in-game screen. Materials and tools go by the names of their settings files.
public sealed partial class Playthrough
{
    public ParticleGrid Grid => Get<SimulationEngine>().World.Grid;

    public TrovelCanvas Canvas => Screen<SimulationScreen>().GetCanvasTutorial();

    /// <summary>On a new, running canvas, as a player who has finished the tutorial.</summary>
    public static Playthrough OnNewCanvas() => PastTutorial().Tap("New canvas").At<SimulationScreen>();

    /// <summary>The screen position of a cell's middle. Cells count from the lower left corner.</summary>
    public static Vector2 Cell(int x, int y)
    {
        var screen = Context!.SceneContext!.FrontEnd.GetOnStack<SimulationScreen>(onlyTopPosition: false)
            ?? throw new InvalidOperationException("No canvas is open.");
        var picture = screen.GetCanvasTutorial().RectTransform;
        var local = picture.Rect.Min + new Vector2(x + 0.5f, y + 0.5f) * CanvasSetup.Density;
        return Camera.Current.SceneToScreen(picture.TransformPoint(new Vector3(local, 0)));
    }

    public static ToolSettings Tool(string name) =>
        SettingsManager.Materials.All.Concat<ToolSettings>(SettingsManager.Bombs.All)
            .Concat(SettingsManager.Creatures.All).Single(tool => tool.Name == name);

    public Playthrough OpenTools() => this.Tap("Tool").At<MaterialMenuScreen>();

    /// <summary>Opens the tool menu, taps the tool, and waits until the menu has gone.</summary>
    public Playthrough Pick(string tool) =>
        OpenTools().Tap(ButtonOf(tool)).Until(() => TopScreen is not MaterialMenuScreen).Wait(seconds: 0.1);

    /// <summary>The tool's entry in the open tool menu.</summary>
    public MaterialButton ButtonOf(string tool) =>
        Screen<MaterialMenuScreen>().GetButtons().Single(button => button.GetMaterialSettings() == Tool(tool));

    /// <summary>Taps the speed button until the game has this speed: 1, 0.5 or 0.</summary>
    public Playthrough SetSpeed(float speed) =>
        Until(() => Canvas.GetSimulationSpeed() == speed || this.Tap("Speed").Canvas.GetSimulationSpeed() == speed);

    /// <summary>Leaves the canvas by saving it into a slot that is empty.</summary>
    public Playthrough SaveInto(int slot) =>
        this.Tap("Menu").At<SaveSlotsScreen>().TapSlot(slot).Until(() => TopScreen is MainMenuScreen);

    /// <summary>Taps the action of a tile of the list that is on top.</summary>
    public Playthrough TapSlot(int position) =>
        this.Tap(SlotTile(position).SceneObject.GetComponentsInChildren<LocalizedLabel>()[^1]);

    public SaveSlotButton SlotTile(int position) =>
        ((Component)TopScreen!).SceneObject.GetComponentsInChildren<SaveSlotButton>()[position];

    public int Count(string material) => Grid.Count(IdOf(material));

    public string MaterialAt(int x, int y) => SettingsManager.Materials.GetMaterial(Grid[x, y].MaterialId)!.Name;

    public List<Vector2Int> CellsOf(string material)
    {
        var (id, materials) = (IdOf(material), Grid.Materials);
        var cells = Enumerable.Range(0, materials.Length).Where(cell => materials[cell] == id);
        return [.. cells.Select(ParticleGrid.PositionOf)];
    }

    /// <returns>The row, or -1 when there is none of the material.</returns>
    public int HighestCellOf(string material) => CellsOf(material).Select(cell => cell.Y).DefaultIfEmpty(-1).Max();

    /// <summary>A copy of all that the grid holds.</summary>
    public Particle[] AllCells()
    {
        var grid = Grid;
        return [.. Enumerable.Range(0, ParticleGrid.CELL_COUNT).Select(cell => grid[cell])];
    }

    public static byte IdOf(string material) => (byte)((MaterialSettings)Tool(material)).MaterialId;
}
