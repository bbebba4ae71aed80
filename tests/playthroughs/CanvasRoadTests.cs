/*
 * Plays whole sessions through the game's own screens and checks that canvases, slot names,
 * strokes and templates come out as the player left them. Each test chains calls on one
 * Playthrough, where At names the screen that has to be up before the next tap, so the order of a
 * chain is the route through the game. Expected cells are read from the running game just before
 * the step under test and compared after it. Restart comes before the checks on saved data, so
 * that these read what was stored and not what was still in memory.
 */
using Gameplay;
using Gui;
using Haldmere.Settings;
using Orvane.Gameplay;
using Orvane.Platform.Controls;

namespace Orvane.Playthroughs;

public sealed class CanvasRoadTests
{
    [Fact]
    public void ACanvasPaintedByHandComesBackCellForCellAfterARestart()
    {
        // From an empty data folder, through the tutorial, and away from its canvas to one of the player's own.
        using var game = Playthrough.NewPlayer().PlayTutorial(new Vector2Int(90, 225)).Tap("Later");
        game.At<MaterialMenuScreen>().Tap(game.ButtonOf("Sand")).At<SimulationScreen>();
        game.Tap("Menu").At<SaveSlotsScreen>().Tap("Leave without saving").At<MainMenuScreen>();
        game.Tap("New canvas").At<SimulationScreen>();
        game.Tap("Options").At<OptionsScreen>().Tap("Tilt gravity").Tap("back").At<SimulationScreen>();

        game.Drag(Cell(20, 250), Cell(160, 250)).Wait(seconds: 1);
        game.OpenTools().Tap("Size").Tap("Brush 5").Tap(game.ButtonOf("Water")).At<SimulationScreen>();
        game.Tap(Cell(90, 120));
        Assert.InRange(game.Count("Water"), 300, 1000);
        game.PressKey(Key.Left).Wait(seconds: 2);
        Assert.True(game.Get<GravityService>().GetGravity().X < 0);
        // The speed goes to zero before the cells are read, so nothing can move between this
        // reading and the save. The pause has to be saved too: after the load the game waits a
        // second, and a running simulation would change the cells.
        game.SetSpeed(0).Tap("Normal").See("Thermal").See("Paused");
        var painted = game.AllCells();
        Assert.Contains(painted, cell => cell.MaterialId == IdOf("Sand"));

        game.Tap("Menu").At<SaveSlotsScreen>().TapSlot(0).At<MainMenuScreen>();
        game.Restart().Tap("Load").At<LoadSlotsScreen>().TapSlot(0).At<SimulationScreen>().Wait(seconds: 1);

        Assert.Equal(painted, game.AllCells());
        Assert.Equal((VisualMode.Thermal, 0f), (game.Get<SimulationEngine>().Mode, game.Canvas.GetSimulationSpeed()));
        // The tutorial, the new canvas and the loaded slot make three, counted across the restart.
        Assert.Equal(3, game.User.Data.CommonData.GameCounter);
        game.See("Thermal").See("Paused");
    }

    [Fact]
    public void ASlotIsOverwrittenOnlyWhenThePlayerSaysSoAndCanBeRenamedAndDeleted()
    {
        using var game = OnNewCanvas();
        game.Drag(Cell(20, 200), Cell(160, 200)).SaveInto(0);
        game.Tap("New canvas").At<SimulationScreen>().Pick("Stone").Drag(Cell(20, 100), Cell(160, 100));
        var stone = game.AllCells();

        game.Tap("Menu").At<SaveSlotsScreen>().TapSlot(0).See("Overwrite “Canvas 0”?").Tap("Keep it");
        game.At<SaveSlotsScreen>().TapSlot(0).At<SaveDialogScreen>().Tap("Overwrite").At<MainMenuScreen>();
        game.Tap("Load").At<LoadSlotsScreen>().TapSlot(0).At<SimulationScreen>();
        Assert.Equal(stone, game.AllCells());

        game.Back().At<SaveSlotsScreen>().Tap("Leave without saving").At<MainMenuScreen>();
        game.Tap("Load").At<LoadSlotsScreen>().Tap(NameField(game, 0)).PressKey(Key.SelectAll).Type("Beach");
        game.PressKey(Key.Enter).Restart().Tap("Load").At<LoadSlotsScreen>();
        Assert.Equal("Beach", NameField(game, 0).Text);

        game.Tap("Delete slot").See("Delete “Beach”?").Tap("Delete").At<LoadSlotsScreen>();
        // Slot 0 was the only one filled, so no delete button may be left.
        Assert.Equal(("Empty slot 0", false), (NameField(game, 0).Text, game.Shows("Delete slot")));
        game.Restart().Tap("Load").At<LoadSlotsScreen>();
        Assert.Equal("Empty slot 0", NameField(game, 0).Text);
        Assert.True(game.User.Data.SaveSlotsData.GetSlot(0)!.IsEmpty);
    }

    [Fact]
    public void AFastStrokeLeavesNoGapAndTheQuickestClickLeavesADot()
    {
        using var game = OnNewCanvas().SetSpeed(0).Pick("Stone");
        game.OpenTools().Tap("Size").Tap("Brush 0").Tap(game.ButtonOf("Stone")).At<SimulationScreen>();

        // The stroke crosses 160 cells in two frames, so most of them lie between two pointer
        // positions and have to be filled in. Both ends count, which makes 161 cells from 10 to
        // 170.
        game.Drag(Cell(10, 150), Cell(170, 150), frames: 2);
        // Press and release are both sent before the next step, so the button is already up when
        // the frame handles them.
        game.Host.Send(new InputEvent(InputKind.PointerDown) { Position = Cell(90, 250) });
        game.Host.Send(new InputEvent(InputKind.PointerUp) { Position = Cell(90, 250) });
        game.Step(2);

        Assert.All(Enumerable.Range(10, 161), x => Assert.Equal("Stone", game.MaterialAt(x, 150)));
        Assert.Equal("Stone", game.MaterialAt(90, 250));
    }

    [Fact]
    public void ATemplateOpensWholeEveryTimeAndNeitherItNorALevelLeavesItsGridInTheSettings()
    {
        using var game = Playthrough.WithLevelsOpen(0);
        var openings = new List<byte[]>();
        for (var turn = 0; turn < 2; turn++)
        {
            game.Tap("Templates").At<TemplatesScreen>().TapSlot(0).At<SimulationScreen>();
            openings.Add(game.Grid.Materials.ToArray());
            game.Tap("Menu").At<SaveSlotsScreen>().Tap("Leave without saving").At<MainMenuScreen>();
        }

        game.OpenLevel(1);

        Assert.Equal(openings[0], openings[1]);
        // Two empty grids would be equal as well, so the template must also hold something.
        Assert.InRange(openings[0].Count(material => material != MaterialIds.EMPTY), 1000, ParticleGrid.CELL_COUNT);
        Assert.Null(SettingsManager.TemplatesSettings.SlotTemplates[0].LastSimulation);
        Assert.Null(SettingsManager.CampaignSettings.CampaignLevels[0].LastSimulation);
    }

    private static InputField NameField(Playthrough game, int slot) =>
        game.SlotTile(slot).SceneObject.GetComponentInChildren<InputField>()!;
}
