/*
 * Plays the community through its screens: publishing a saved canvas, and the user name and level
 * name dialogs that come before it. Each test starts a player whose data lies in a subfolder of a
 * temporary folder, and calls SaveACanvas first, because publishing starts from a filled slot 0.
 * The user name is asked for on the first publishing and is then known to the game, so later ones
 * go straight to the level name. The refusal texts are constants here, so that a test can check
 * both that one appears and that it goes away.
 */
using Gui;
using Haldmere.Settings;
using Orvane.Gameplay;

namespace Orvane.Playthroughs;

public sealed class CommunityTests : IDisposable
{
    // The name dialogs' refusals.
    internal const string TOO_SHORT = "A user name needs at least 3 characters.";
    private const string NO_NAME = "Give your level a name.";
    internal const string BAD_NAME = "A level name cannot contain / \\ ; or invisible characters.";

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test finds the levels or the
    /// user name of another.
    /// </summary>
    private readonly string m_Folder = Directory.CreateTempSubdirectory("trovel-players-").FullName;

    /// <summary>
    /// Runs after the test method has returned, when its "using" has already disposed of the game
    /// that worked in the folder.
    /// </summary>
    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Fact]
    public void ACanvasPublishedInTheDataFolderOpensAsItWasSaved()
    {
        using var game = Player(Path.Combine(m_Folder, "Ann"));
        var saved = SaveACanvas(game);

        // The community in the data folder begins with the packaged templates, under the game's name.
        var templates = SettingsManager.TemplatesSettings.SlotTemplates
            .Select(template => Localization.Translate(template.SlotName, Localization.Languages[0]));
        game.OpenCommunity().ScrollUntil(templates.Count());
        Assert.Equal(templates, game.Levels.Select(level => level.Metadata.Name));
        Assert.All(game.Levels, level => Assert.Equal(("Trovel", 0), (level.Metadata.OwnerName, level.Metadata.Likes)));
        // The text must show exactly when there are no templates, so the check holds whatever the
        // settings contain.
        Assert.Equal(!templates.Any(), game.Wait(seconds: 0.1).Shows("Nothing has been published here yet."));

        game.Publish(slot: 0, "Dunes", userName: "Ann").See("Dunes").See("Ann").CheckTexts();
        Assert.True(Texture.TryDecode(File.ReadAllBytes(game.User.Data.SaveSlotsData.GetSlot(0)!.GetTexturePath()),
            out var thumbnail));
        // The level's name can be on screen before its picture is there, so the texels are
        // compared only once the picture has arrived.
        game.Until(() => Thumbnail(game.Level("Dunes")) != null, "the thumbnail");
        Assert.Equal(thumbnail.GetTexels<Texel>(), Thumbnail(game.Level("Dunes"))!.GetTexels<Texel>());

        game.TapOn("Dunes", "Open").At<SimulationScreen>();
        Assert.Equal(saved, game.AllCells());
    }

    [Fact]
    public void EachShowingOfADialogStartsWithoutTheResultOfTheLast()
    {
        using var game = Player(Path.Combine(m_Folder, "Ann"));
        SaveACanvas(game);
        game.Tap("options").At<OptionsScreen>().Tap("Username").At<CommunityUsernameScreen>();
        // The reference from the first showing is read again after the second. This works only
        // while one screen object serves both showings; a Result left over from "OK" would still
        // be true after "Cancel".
        var nameDialog = game.Screen<CommunityUsernameScreen>();
        game.Type("Ann").Tap("OK").At<OptionsScreen>();
        Assert.True(nameDialog.Result);
        game.Tap("Username").At<CommunityUsernameScreen>().Tap("Cancel").At<OptionsScreen>();
        Assert.False(nameDialog.Result);

        game.Back().At<MainMenuScreen>().OpenCommunity().Publish(slot: 0, "Dunes");
        game.Tap("Publish a canvas").At<PublishSlotScreen>().CheckTexts().TapSlot(0).At<CommunityLevelNameScreen>();
        var levelDialog = game.Screen<CommunityLevelNameScreen>();
        game.Type("Lake").CheckTexts().Tap("Cancel").At<CommunityScreen>().UntilLoaded();

        // The dialog closed with "Dunes" when that level was published, so null shows that the
        // cancelled showing cleared it.
        Assert.Null(levelDialog.Result);
        Assert.Single(game.Levels, level => level.Metadata.Name == "Dunes");
        Assert.DoesNotContain(game.Levels, level => level.Metadata.Name == "Lake");
    }

    [Fact]
    public void ARefusalOfTheLevelDialogGoesAsSoonAsEitherTextIsEdited()
    {
        using var game = Player(Path.Combine(m_Folder, "Ann"));
        SaveACanvas(game);
        game.OpenCommunity().Tap("Publish a canvas").At<PublishSlotScreen>().TapSlot(0)
            .At<CommunityUsernameScreen>().Type("Ann").Tap("OK").At<CommunityLevelNameScreen>();

        game.Tap("OK").See(NO_NAME);
        Assert.False(game.Tap("Level name").Type("Dunes/").Shows(NO_NAME));
        game.Tap("OK").See(BAD_NAME);
        // The fault is in the name, yet an edit of the description takes the refusal away too.
        Assert.False(game.Tap("Description").Type("Windy").Shows(BAD_NAME));

        // The name is still "Dunes/". End puts the caret behind the slash wherever the tap left
        // it, so that Backspace leaves "Dunes".
        game.Tap("OK").See(BAD_NAME).Tap("Level name").PressKey(Key.End).PressKey(Key.Backspace);
        Assert.False(game.Shows(BAD_NAME));
        game.Tap("OK").At<CommunityScreen>().UntilLoaded().See("Dunes");
    }

    [Fact]
    public void AfterARefusalTheCorrectionIsTypedStraightIntoTheTextAtFault()
    {
        using var game = Player(Path.Combine(m_Folder, "Ann"));
        SaveACanvas(game);
        game.OpenCommunity().Tap("Publish a canvas").At<PublishSlotScreen>().TapSlot(0).At<CommunityUsernameScreen>();

        // "An" is one letter short of the three needed. The "n" is typed without a tap, so it
        // completes "Ann" only if the field still has the focus and its text.
        game.Type("An").Tap("OK").See(TOO_SHORT).Type("n").Tap("OK")
            .At<CommunityLevelNameScreen>();
        // Enter in the description confirms like "OK". "Dunes/" then lands in the name only if the
        // refusal has moved the focus there.
        game.Tap("Description").Type("Windy").PressKey(Key.Enter).See(NO_NAME).Type("Dunes/").Tap("OK").See(BAD_NAME);
        game.PressKey(Key.Backspace).Tap("OK").At<CommunityScreen>().UntilLoaded();

        Assert.Single(game.Levels, level => level.Metadata is { Name: "Dunes", Description: "Windy" });
    }

    /// <returns>The cells as they were saved.</returns>
    internal static Particle[] SaveACanvas(Playthrough game)
    {
        game.Tap("New canvas").At<SimulationScreen>().Pick("Sand")
            .Drag(Cell(40, 200), Cell(140, 200)).Wait(seconds: 1).SetSpeed(0);
        // Read at speed 0, so that nothing moves between this copy and the save, and both hold the
        // same cells.
        var cells = game.AllCells();
        game.SaveInto(0);
        return cells;
    }
}
