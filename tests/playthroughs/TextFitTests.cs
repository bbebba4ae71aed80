/*
 * Checks that texts fit and that list tiles keep one shape whatever the language. The first test
 * walks through the screens and leaves the checking to CheckTexts. The second switches the
 * language itself: AssertTilesLineUp lays the list out anew for each one, takes the bounds of
 * every tile through Shape, and hands the game back so that calls can be chained.
 */
using Orvane.Platform.Controls;

namespace Orvane.Playthroughs;

public sealed class TextFitTests
{
    [Fact]
    public void TheCanvasAndItsMenusFitTheirTextsInEveryLanguage()
    {
        using var game = Playthrough.OnNewCanvas().SetSpeed(0.5f).CheckTexts();

        game.SetSpeed(0).Tap("View").CheckTexts();
        game.OpenTools().Tap("Size").CheckTexts().Back().At<SimulationScreen>();
        game.OpenTools().Tap("Spread").CheckTexts().Back().At<SimulationScreen>();
        // Saving here, before the load list is visited, gives that list a stored canvas to show.
        game.Tap("Menu").At<SaveSlotsScreen>().CheckTexts().TapSlot(0).At<MainMenuScreen>();
        game.Tap("Load").At<LoadSlotsScreen>().CheckTexts().Back().At<MainMenuScreen>();
        game.Tap("Templates").At<TemplatesScreen>().CheckTexts().Back().At<MainMenuScreen>();
        game.OpenCommunity().CheckTexts();
    }

    [Fact]
    public void TheTilesOfEveryListLineUpWhateverTheirNamesInEveryLanguage()
    {
        using var game = Playthrough.PastTutorial().Tap("New canvas").At<SimulationScreen>().SaveInto(2);

        AssertTilesLineUp(game.Tap("Templates").At<TemplatesScreen>()).Back().At<MainMenuScreen>();
        AssertTilesLineUp(game.Tap("Load").At<LoadSlotsScreen>()).Back().At<MainMenuScreen>();
        AssertTilesLineUp(game.Tap("Campaign").At<CampaignLevelSelectionScreen>()).Back().At<MainMenuScreen>();
        AssertTilesLineUp(game.OpenCommunity());
    }

    // The tiles of a row share their top, and all the tiles of a list their height and the boxes of their texts, so
    // that a name that takes two lines neither stretches its tile nor pushes what lies under it.
    private static Playthrough AssertTilesLineUp(Playthrough game)
    {
        var chosen = Localization.CurrentLanguage;
        var list = ((Component)game.TopScreen!).SceneObject.GetComponentInChildren<ScrollView>()!.Content;
        foreach (var language in Localization.Languages)
        {
            Localization.CurrentLanguage = language;
            // The step lets the game react to the new language, and the forced layout brings the
            // rectangles up to date before they are measured.
            game.Step();
            Layout.UpdateNow();

            var tiles = list.Children.Where(tile => tile.SceneObject.ActiveSelf).Select(Shape).ToList();
            // With a single tile the comparisons below would pass without showing anything.
            Assert.True(tiles.Count > 1, $"{game.TopScreen!.GetType().Name} has no tiles to compare.");
            Assert.All(tiles, tile => Assert.Equal(tiles[0].Texts, tile.Texts));
            Assert.All(tiles, tile => Assert.Equal(tiles[0].Bounds.Height, tile.Bounds.Height, 0.5f));
            for (var i = 1; i < tiles.Count; i++)
            {
                // A tile further right than the one before it is in the same row. With X at 0,
                // 100, 200, 0 the first three are compared and the fourth starts a new row.
                if (tiles[i].Bounds.X > tiles[i - 1].Bounds.X)
                    Assert.Equal(tiles[i - 1].Bounds.Max.Y, tiles[i].Bounds.Max.Y, 0.5f);
            }
        }

        Localization.CurrentLanguage = chosen;
        return game;
    }

    // The texts' boxes as heights below the top of the tile, rounded to half a pixel.
    private static (Rect Bounds, List<(float Top, float Height)> Texts) Shape(Transform tile)
    {
        var bounds = BoundsOf(tile);
        var texts = tile.SceneObject.GetComponentsInChildren<Label>()
            .Select(label => BoundsOf(label.Transform))
            .Select(text => (Round(bounds.Max.Y - text.Max.Y), Round(text.Height)));
        return (bounds, [.. texts]);

        // Rounding lets the lists be compared exactly despite small float differences: 9.8 becomes
        // 10, and so does 10.1.
        static float Round(float length) => MathF.Round(length * 2) / 2;
    }

    /// <summary>
    /// Takes the part's own rectangle through its placement, so that bounds of tiles and labels can
    /// be subtracted from each other.
    /// </summary>
    private static Rect BoundsOf(Transform part) => Placement.Of(part).BoundsOf(((RectTransform)part).Rect);
}
