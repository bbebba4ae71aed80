/*
 * Checks the controls around a running canvas: the speed button, pausing, the clearing brush, tilt
 * by keys, the paused badge, the brush buttons and the tool pictures. The tests act through taps,
 * keys and strokes, then compare the cells of the grid with what the screen shows. Many of them
 * pause first, because sand on a running canvas falls away before it can be checked. Rows are
 * counted from the bottom, as screen positions are, so a higher row lies further up.
 */
using Gui;
using Haldmere.Game.Utils;
using Haldmere.Settings;
using Orvane.Game.Gui.Widget;
using Orvane.Gameplay;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;
using SkiaSharp;

namespace Orvane.Playthroughs;

public sealed class InGameControlTests
{
    [Fact]
    public void TheSpeedButtonShowsTheRealSpeedAfterEveryMenu()
    {
        using var game = OnNewCanvas().SetSpeed(0.5f);

        game.Pick("Water");
        game.Tap("Options").At<OptionsScreen>().Back().At<SimulationScreen>();
        game.Tap("Menu").At<SaveSlotsScreen>().Back().At<SimulationScreen>();
        Assert.Equal((0.5f, true), (game.Canvas.GetSimulationSpeed(), game.Shows("½×")));

        // The speed is set past the button, so the button can only be right if it follows the
        // canvas and not its own last tap.
        game.Canvas.SetSimulationSpeed(1);
        game.Step();
        Assert.False(game.Shows("½×"));
        game.SetSpeed(0).See("Paused");
    }

    [Fact]
    public void TogglingPausesAndResumesAndAClearedBrushRubsOutWithoutChangingTheToolInHand()
    {
        using var game = OnNewCanvas().Pick("Sand");

        // The returned value is the new state: true for paused. Paused sand stays where it was
        // drawn, so single cells can be checked below.
        Assert.True(game.Canvas.TogglePause());
        game.Drag(Playthrough.Cell(20, 150), Playthrough.Cell(160, 150), frames: 10).Wait(0.5);
        var painted = game.Count("Sand");
        Assert.Equal("Sand", game.MaterialAt(90, 150));

        game.Canvas.ClearBrush();
        game.Drag(Playthrough.Cell(20, 150), Playthrough.Cell(90, 150), frames: 10).Wait(0.5);
        // The second stroke covers only the left half of the first, so some sand must go and some
        // must stay: column 50 is cleared and column 140 is not.
        Assert.InRange(game.Count("Sand"), 1, painted - 1);
        Assert.Equal(("Void", "Sand"), (game.MaterialAt(50, 150), game.MaterialAt(140, 150)));
        Assert.Same(Playthrough.Tool("Sand"), game.Canvas.GetCurrentMaterial());

        Assert.False(game.Canvas.TogglePause());
        game.Wait(1);
        // Once the game runs, the sand left over falls out of its row, which shows that the second
        // toggle really resumed it.
        Assert.NotEqual("Sand", game.MaterialAt(140, 150));
    }

    [Fact]
    public void OnceTiltIsOnTheKeypadSendsTheSandWhereItPointsAndAnArrowKeyBringsItBack()
    {
        using var game = OnNewCanvas().Pick("Sand");
        game.Tap("Options").At<OptionsScreen>().Tap("Tilt gravity").Tap("back").At<SimulationScreen>();
        game.Drag(Playthrough.Cell(40, 150), Playthrough.Cell(140, 150), frames: 10);

        // Left comes first so that the 9 has a direction to take over from; it lies at the upper
        // right, where all the sand must then gather.
        game.PressKey(Key.Left).PressKey(Key.Keypad9).Wait(seconds: 4);
        Assert.All(game.CellsOf("Sand"), cell => Assert.True(cell is { X: > 90, Y: > 160 }, $"{cell}"));

        game.PressKey(Key.Down).Wait(seconds: 4);
        Assert.InRange(game.HighestCellOf("Sand"), 1, 100);
    }

    [Fact]
    public void ATemplateOpensUnderAPausedBadgeThatIsPaintedThroughAndGoesOnceTheGameRuns()
    {
        // The volcano, whose sky is empty.
        using var game = Playthrough.PastTutorial().Tap("Templates").At<TemplatesScreen>().TapSlot(1)
            .At<SimulationScreen>();
        // Inactive children are searched too, so the badge is found whether or not it is showing.
        var badge = game.Screen<SimulationScreen>().SceneObject.GetComponentsInChildren<RowLayout>(true)
            .Single(part => part.SceneObject.Name == "Paused badge").RectTransform;
        Assert.Equal((true, 1f), (badge.SceneObject.ActiveInHierarchy, Placement.Of(badge).Alpha));
        Assert.Equal(2, game.VisibleTexts().Count(text => text == "Paused"));

        // It hangs from the top of the picture, and a stroke along that top goes through it.
        var middle = ScreenReader.CenterOf(badge).Y;
        Assert.InRange(middle, ScreenReader.CenterOf(game.Canvas.RectTransform).Y, Cell(90, ParticleGrid.HEIGHT - 1).Y);
        // Screen heights grow with the row, so this is the lowest row that reaches the badge's
        // middle, and a stroke along it runs under the badge.
        var row = Enumerable.Range(0, ParticleGrid.HEIGHT).First(y => Cell(90, y).Y >= middle);
        // The cell must be empty beforehand, or the sand found there later would not prove that
        // the stroke went through.
        Assert.Equal("Void", game.MaterialAt(90, row));

        // A stroke elsewhere leaves it as it is.
        game.Drag(Cell(60, row - 40), Cell(120, row - 40), frames: 5).Step();
        Assert.Equal(("Sand", 1f), (game.MaterialAt(90, row - 40), Placement.Of(badge).Alpha));

        // The button is still held here, so the badge is measured during the stroke, when it must
        // be faint but not gone.
        game.Press(Cell(40, row)).MoveTo(Cell(90, row));
        Assert.InRange(Placement.Of(badge).Alpha, 0.1f, 0.3f);
        game.MoveTo(Cell(140, row)).Release(Cell(140, row)).Step();
        Assert.Equal("Sand", game.MaterialAt(90, row));

        // Once the button is let go, the stroke under it stays in sight, and the badge still says that the game is
        // paused.
        Assert.InRange(BadgeCoverOverSand(), 0, 0.5);
        Assert.True(badge.SceneObject.ActiveInHierarchy);
        Assert.Equal(2, game.VisibleTexts().Count(text => text == "Paused"));

        // Rubbed out, the stroke takes nothing with it, and the badge is whole again.
        game.Canvas.ClearBrush();
        game.Drag(Cell(40, row), Cell(140, row), frames: 10).Step();
        Assert.Equal(("Void", 1f), (game.MaterialAt(90, row), Placement.Of(badge).Alpha));

        game.Tap("Speed");
        Assert.False(badge.SceneObject.ActiveInHierarchy);
        // Once the badge has gone, neither a speed of 0 nor this call to the canvas brings it
        // back.
        game.SetSpeed(0).Canvas.SetSimulation(true);
        game.Step();
        Assert.False(badge.SceneObject.ActiveInHierarchy);

        // How far the badge draws over the sand under it, from nothing to as much as its own colour: the middle of
        // the sand's points, so that the letters, which lie over a few of them, do not count.
        double BadgeCoverOverSand()
        {
            var bounds = Placement.Of(badge).BoundsOf(badge.Rect);
            var under = game.CellsOf("Sand").Select(cell => Cell(cell.X, cell.Y))
                .Where(point => bounds.Contains(point)).ToList();
            Assert.NotEmpty(under);

            // The same points are captured with the badge and without it. The game is paused, so
            // the sand is the same in both pictures and any difference comes from the badge.
            var shown = Look(under);
            badge.SceneObject.SetActive(false);
            var bare = Look(under);
            // The badge is put back and the game stepped, because the caller goes on to check that
            // it is showing.
            badge.SceneObject.SetActive(true);
            game.Step();

            var raised = Theme.Raised.ToSkia();
            // If the badge's colour is 200 away from the sand and the point seen is 60 away, the
            // cover is 60 / 200 = 0.3. Max keeps the division from failing where the two colours
            // are equal.
            return shown.Zip(bare, (seen, sand) => Distance(seen, sand) / Math.Max(1, Distance(raised, sand)))
                .Order().ElementAt(under.Count / 2);
        }

        List<SKColor> Look(List<Vector2> points)
        {
            var picture = game.Capture();
            // Screen heights count from the bottom and the picture's rows from the top, so a
            // height of 0 is the picture's last row.
            return [.. points.Select(point => picture.GetPixel((int)point.X, picture.Height - 1 - (int)point.Y))];
        }

        // The sum over the three colours runs from 0 for equal ones to 765 for black against
        // white; alpha is left out.
        static double Distance(SKColor one, SKColor other) =>
            Math.Abs(one.Red - other.Red) + Math.Abs(one.Green - other.Green) + Math.Abs(one.Blue - other.Blue);
    }

    [Fact]
    public void TheBrushButtonsShowTheStoredChoiceAfterARestart()
    {
        using var game = OnNewCanvas();
        game.OpenTools().Tap("Size").Tap("Brush 1").Tap("Spread").Tap("Brush 4");
        // Picking a tool leaves the menu again, so the brushes are chosen and done with before the
        // restart.
        game.Tap(game.ButtonOf("Water")).At<SimulationScreen>();

        game.Restart().Tap("New canvas").At<SimulationScreen>().OpenTools().Wait(seconds: 0.5);

        var general = SettingsManager.GeneralSettings;
        // The number in a button's caption is the index into its table: "Brush 1" is entry 1 of
        // the sizes and "Brush 4" entry 4 of the spreads.
        Assert.Equal(IconOf(general.BrushSizeRangeNew[1]), BarIcon("Size"));
        Assert.Equal(IconOf(general.IntensityTableNew[4]), BarIcon("Spread"));

        Sprite? IconOf(BrushSetup setup) => game.Finish(setup.Icon.LoadObject<Sprite>());

        Sprite? BarIcon(string caption) => game.Screen<MaterialMenuScreen>().SceneObject
            .GetComponentsInChildren<Button>().Single(button => button.Caption?.PlainText == caption).Icon!.Sprite;
    }

    [Fact]
    public void EveryToolAndTheToolInHandHaveAPicture()
    {
        using var game = OnNewCanvas().Pick("Water").OpenTools().Wait(seconds: 0.5);

        // The button on the canvas screen shows the tool in hand. Appending its picture also keeps
        // the list from being empty, which Assert.All would accept.
        var pictures = game.Screen<MaterialMenuScreen>().SceneObject.GetComponentsInChildren<ToolPicture>()
            .Append(game.Screen<SimulationScreen>().GetMaterialMenuButton().SceneObject
                .GetComponentInChildren<ToolPicture>()!);
        // A picture may have several images; one that is enabled and has a sprite is enough.
        Assert.All(pictures, picture => Assert.Contains(
            picture.SceneObject.GetComponentsInChildren<Image>(), image => image is { Enabled: true, Sprite: not null }));
    }

    [Fact]
    public void TheCanvasStandsOnTheBarWhichIsAsHighAsTheSettingsSay()
    {
        using var game = OnNewCanvas();
        var bar = (RectTransform)game.Screen<SimulationScreen>().GetMaterialMenuButton().Transform.Parent!;
        var picture = game.Canvas.RectTransform;

        // Centers are in screen pixels but sizes are not, so a size is scaled before half of it is
        // added. With a center at 60, a size of 60 and a scale of 2, the top is at 120.
        var barTop = ScreenReader.CenterOf(bar).Y + bar.Size.Y * Display.Scale / 2;
        var pictureBottom = ScreenReader.CenterOf(picture).Y - picture.Size.Y * Display.Scale / 2;
        Assert.Equal(CanvasSetup.BottomPanelSize, bar.Size.Y);
        // The canvas must not reach into the bar, and a gap of up to one pixel is allowed.
        Assert.InRange(pictureBottom - barTop, 0, 1);
    }
}
