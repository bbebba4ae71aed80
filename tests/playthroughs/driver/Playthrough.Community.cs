using Haldmere.Settings;
using Orvane.Platform.Controls;

namespace Orvane.Playthroughs;

// The verbs of the community's screens.
public sealed partial class Playthrough
{
    /// <summary>The tiles of the community list, in the order shown.</summary>
    public List<CommunitySlotButton> Levels =>
        [.. Screen<CommunityScreen>().SceneObject.GetComponentInChildren<CommunitySlotsWidget>()!.Tiles];

    /// <summary>
    /// At the main menu, past the tutorial, as the player whose files are in the folder. The folder outlives the run.
    /// </summary>
    /// <param name="serverUrl">Empty for the community in the data folder.</param>
    public static Playthrough Player(string dataFolder, string serverUrl = "", float timeoutSeconds = 15)
    {
        var game = new Playthrough(new HeadlessHost(dataFolder));

        // The game keeps the settings that are loaded when it starts.
        SettingsManagerBase.LoadSetting<SettingsManager>();
        SettingsManager.CommunitySettings.ServerUrl = serverUrl;
        SettingsManager.CommunitySettings.TimeoutSeconds = timeoutSeconds;
        return game.PastTutorialFromHere();
    }

    public Playthrough OpenCommunity() => this.Tap("Community").At<CommunityScreen>().UntilLoaded();

    /// <summary>Waits until no page or level is on its way.</summary>
    public Playthrough UntilLoaded() =>
        Until(() => !Screen<CommunityScreen>().SceneObject.GetComponentInChildren<LoadingIcon>(true)!.SceneObject
            .ActiveSelf, "the end of loading");

    /// <summary>Scrolls down the list until it holds this many levels.</summary>
    public Playthrough ScrollUntil(int levels)
    {
        var list = Screen<CommunityScreen>().SceneObject.GetComponentInChildren<ScrollView>()!;
        return Until(() => Levels.Count >= levels || this.Wheel(ScreenReader.CenterOf(list.RectTransform), -10)
            .Wait(seconds: 0.1).Levels.Count >= levels, $"{levels} levels");
    }

    /// <summary>The picture of a tile, once it has come.</summary>
    public static Texture? Thumbnail(CommunitySlotButton tile) => tile.SceneObject.GetComponentsInChildren<Image>()
        .SingleOrDefault(image => image is { Enabled: true, Sprite.Name: "" })?.Sprite!.Texture;

    public CommunitySlotButton Level(string name) => Levels.First(tile => tile.Metadata.Name == name);

    /// <summary>A button of a tile: "Open", "Like", "Dislike" or "Delete".</summary>
    public Playthrough TapOn(string name, string button) => this.Tap(Level(name).SceneObject
        .GetComponentsInChildren<Button>().First(part => part.SceneObject.Name == button));

    /// <summary>Saves a canvas into the slot, picks a name if need be, and publishes it.</summary>
    public Playthrough Publish(int slot, string levelName, string? userName = null)
    {
        this.Tap("Publish a canvas").At<PublishSlotScreen>().TapSlot(slot);
        if (userName != null)
            At<CommunityUsernameScreen>().Type(userName).Tap("OK");

        return At<CommunityLevelNameScreen>().Type(levelName).Tap("OK").At<CommunityScreen>().UntilLoaded();
    }
}
