/*
 * Plays sounds through an AudioManager in a headless run and judges them by the samples that the
 * run gives back. The constructor writes the clips and settings, starts the manager and drives it
 * by a component, so that sound advances only while the run steps or listens. Tests then ask for
 * actions by the ids in SETTINGS, or go through controllers, elements, buttons and the
 * SoundService. Several of them replace the settings by LoadSettings, which the manager's start
 * does not follow.
 */
using Haldmere.Core.Jobs;
using Haldmere.Settings;
using Music;
using Orvane.Framework.Core;
using Orvane.Gameplay;
using Orvane.Platform.Audio;
using Orvane.Platform.Controls;

namespace Orvane.Game.Tests;

public sealed class AudioTests : IDisposable
{
    /// <summary>
    /// The actions differ in one respect each: 0 is plain, 1 has half the volume and a shortened
    /// clip, 2 loops and 3 is disabled. Action 0 is also the button sound. Changing a value here
    /// changes the levels and lengths that the tests expect.
    /// </summary>
    private const string SETTINGS = """
        {
          "ButtonSoundId": 0,
          "Actions": [
            { "ID": 0, "AudioClip": 0 },
            { "ID": 1, "AudioClip": 1, "MasterVolume": 0.5 },
            { "ID": 2, "AudioClip": 0, "Loop": true },
            { "ID": 3, "AudioClip": 0, "Enabled": false },
          ],
          "AudioClips": [
            { "ID": 0, "AudioClipSource": "hum.wav" },
            { "ID": 1, "AudioClipSource": "hum.wav", "Volume": 7, "EndPos": 0.5 },
          ],
        }
        """;

    private readonly HeadlessRun m_Run = new(program: typeof(AudioManager).Assembly);
    private readonly AudioManager m_Manager = new();

    public AudioTests()
    {
        // The files and settings must be in place before the manager starts. The second copy of
        // the clip lies in the playlist folder for the music of the SoundService.
        ResourceStore.Root = m_Run.Host.DataFolder;
        // 16000 samples at 8000 a second last two seconds, and 16384 of 32768 is a level of 0.5.
        // The constant value means that a zero sample can only be silence.
        var twoSeconds = WaveFile.Write(new AudioClip([.. Enumerable.Repeat((short)16384, 16000)], 1, 8000));
        DataFolder.Write("hum.wav", twoSeconds);
        DataFolder.Write("sounds/playlists/Music/hum.wav", twoSeconds);
        DataFolder.Write("SettingsManager.json", "{}"u8);
        LoadSettings(SETTINGS);

        m_Manager.OnStart();
        // The manager is no component of the scene here, so this one calls its update each frame.
        SceneObject.Spawn("Driver").AddComponent(new EveryFrame(m_Manager.OnUpdate));
        m_Run.Step(3);
    }

    /// <summary>
    /// Sources that are not lent out are children of this root. The count shows whether a played
    /// source came back.
    /// </summary>
    private static int SourcesInCache =>
        Scenes.Persistent.Roots.Single(root => root.Name == "AudioSourceCache").Transform.Children.Count;

    public void Dispose() => m_Run.Dispose();

    /// <summary>
    /// Action 1 gives 0.5 * 0.5 = 0.25, so the clip's volume of 7 counts as 1, and its end position
    /// of 0.5 leaves one of the two seconds. The loop ends after about three seconds because
    /// nothing keeps it alive. A disabled action and the id -1 are silent without failing.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, 2)]
    [InlineData(1, 0.25f, 1)]
    [InlineData(2, 0.5f, 3)]
    [InlineData(3, 0, 0)]
    [InlineData(-1, 0, 0)]
    public void AnActionSoundsAsLoudAndAsLongAsItsSettingsSayAndGivesItsSourceBack(int id, float level, float seconds)
    {
        Play(id);
        var heard = m_Run.Listen(3.2);

        Assert.Equal(level, heard.Max(), 0.01f);
        // Each moment has two samples, one for each channel, hence the factor of 2.
        Assert.Equal(seconds, heard.Count(sample => sample > 0) / (2f * Mixer.SAMPLE_RATE), 0.1f);
        Assert.Equal(3, SourcesInCache);
    }

    [Fact]
    public void ALoopLastsWhileItIsKeptAlive()
    {
        var action = Play(2);
        // KeepAlive is called each frame for as long as the owner is enabled. Ten seconds is well
        // past the three that the loop lasts by itself.
        var owner = SceneObject.Spawn("Owner").AddComponent(new EveryFrame(action.KeepAlive));
        Assert.True(IsAudibleAfter(10));

        owner.Enabled = false;
        Assert.False(IsAudibleAfter(2.1));
    }

    /// <summary>
    /// The order is given straight after the play, before a frame has passed. A muted or stopped
    /// sound stays silent when the order is lifted, while a paused one starts then.
    /// </summary>
    [Theory]
    [InlineData("mute", false)]
    [InlineData("stop", false)]
    [InlineData("pause", true)]
    public void WhatIsAskedWhileTheClipLoadsHolds(string order, bool resumes)
    {
        var action = Play(0);
        m_Manager.SetMuteEverything(order == "mute");
        action.Pause(order == "pause");
        if (order == "stop")
            action.Stop();
        // Four seconds would hold the whole clip, so a sound that merely started late would be
        // heard here.
        Assert.Equal(0, m_Run.Listen(4).Max());

        m_Manager.SetMuteEverything(false);
        action.Pause(false);
        Assert.Equal(resumes, IsAudibleAfter(0.1));
    }

    [Fact]
    public void NeitherAnUnknownIdNorADestroyedControllerSpoilsLaterPlays()
    {
        Play(99);
        Assert.Contains("99", Assert.Single(Log.Entries, entry => entry.Level == LogLevel.Error).Message);

        var controller = SceneObject.Spawn("Screen").AddComponent<AudioController>();
        controller.PlaySong(new AudioActionSettingsId(0));
        m_Run.StepSeconds(0.2);
        // The controller is destroyed while its song plays, which must silence the song at once.
        controller.SceneObject.DestroyNow();
        Assert.False(IsAudibleAfter(0.1));

        m_Run.StepSeconds(3);
        // One source fewer than the usual three: the one that the controller held does not come
        // back. The cache must still serve later plays, even those asked of the destroyed
        // controller.
        Assert.Equal(2, SourcesInCache);
        controller.PlaySong(new AudioActionSettingsId(0));
        Assert.True(IsAudibleAfter(0.1));
    }

    [Fact]
    public void EveryButtonClicks()
    {
        // The button has no sound component of its own, so what is heard comes from ButtonSoundId
        // in the settings.
        var button = new SceneObject("Button", new RectTransform { SizeDelta = new Vector2(200) });
        button.AddComponent<Image>();
        button.AddComponent<Button>();
        button.Transform.SetParent(Canvas.CreateRoot("Canvas").SceneObject.PlaceIn(Scenes.Active).Transform);

        m_Run.Host.Send(new InputEvent(InputKind.PointerDown) { Position = Display.Size / 2 });
        m_Run.Host.Send(new InputEvent(InputKind.PointerUp) { Position = Display.Size / 2 });
        Assert.True(IsAudibleAfter(0.2));
    }

    /// <summary>
    /// A custom event answers neither press nor release, and sounds only by the call to Play at the
    /// end.
    /// </summary>
    [Theory]
    [InlineData(PlayOnAction.ClickDown, true, false)]
    [InlineData(PlayOnAction.ClickUp, false, true)]
    [InlineData(PlayOnAction.CustomEvent, false, false)]
    public void AnElementSoundsOnThePartOfAClickItIsSetFor(PlayOnAction playOn, bool onPress, bool onRelease)
    {
        var element = new SceneObject("Element", new RectTransform { SizeDelta = new Vector2(200) });
        element.AddComponent<Image>();
        var player = element.AddComponent(new SoundPlayer(new AudioActionSettingsId(0)) { PlayOnEvent = playOn });
        element.Transform.SetParent(Canvas.CreateRoot("Canvas").SceneObject.PlaceIn(Scenes.Active).Transform);

        m_Run.Host.Send(new InputEvent(InputKind.PointerDown) { Position = Display.Size / 2 });
        Assert.Equal(onPress, IsAudibleAfter(0.2));
        // Three seconds let the two-second clip run out, so that the next check cannot hear the
        // previous sound.
        m_Run.StepSeconds(3);
        m_Run.Host.Send(new InputEvent(InputKind.PointerUp) { Position = Display.Size / 2 });
        Assert.Equal(onRelease, IsAudibleAfter(0.2));
        m_Run.StepSeconds(3);

        player.Play();
        Assert.True(IsAudibleAfter(0.2));
    }

    [Fact]
    public void AnElementPlaysOnItsOwnControllerWhileThatLastsAndTheMainControllerStaysWhereTheFirstHighestAskedIt()
    {
        var controller = SceneObject.Spawn("Screen").AddComponent<AudioController>();
        var main = Scenes.Persistent.Roots.Single(root => root.Name == "~AudioControllerMain").Transform;
        var (low, high) = (Parent(1, new Vector3(1, 0, 0)), Parent(2, new Vector3(2, 0, 0)));
        Parent(2, default);
        m_Run.Step();

        Element().Play();
        m_Run.Step(2);
        // A playing source is a child of the controller that plays it, which tells here which
        // controller was used.
        Assert.Single(controller.Transform.Children);

        // The parents move after the main controller has taken its place, and it must not follow
        // them. It stays at (2, 0, 0), where the parent of priority 2 stood.
        high.Position = low.Position = new Vector3(9, 0, 0);
        controller.SceneObject.DestroyNow();
        m_Run.StepSeconds(3);
        // This element is given the destroyed controller, so its sound must fall to the main one.
        Element().Play();
        m_Run.Step(2);

        Assert.Equal(new Vector3(2, 0, 0), main.Position);
        Assert.Single(main.Children);

        SoundPlayer Element() => SceneObject.Spawn("Element")
            .AddComponent(new SoundPlayer(new AudioActionSettingsId(0)) { ParentController = controller });

        // A later parent of the same priority asks in vain.
        static Transform Parent(int priority, Vector3 position)
        {
            var parent = SceneObject.Spawn("Parent").AddComponent(new MainAudioControllerParent { Priority = priority });
            parent.Transform.Position = position;
            return parent.Transform;
        }
    }

    [Fact]
    public void TheOptionsMuteMusicAndEffectsApartOrTogetherAndAreSaved()
    {
        // The service starts the music itself. Each toggle returns the new state, true for muted.
        var service = StartSoundService();
        Assert.True(IsAudibleAfter(0.1));

        Assert.True(service.ToggleMusic());
        Assert.False(IsAudibleAfter(0.1));
        // With the music muted, only this effect can be heard.
        Play(2);
        Assert.True(IsAudibleAfter(0.1));

        Assert.True(service.ToggleAll());
        Assert.False(IsAudibleAfter(0.1));
        // A second service with a new user can know of the muting only from what was saved.
        Assert.True(StartSoundService().GetAllMuteState());

        Assert.False(service.ToggleAll());
        Assert.True(service.ToggleSounds());
        // The effects are muted now, so what sounds is music.
        Assert.True(IsAudibleAfter(0.1));
    }

    [Fact]
    public void SlipsInTheSettingsAreReported()
    {
        // A reference to a missing clip is only logged, with the file and the id, whereas an id
        // given twice stops the load.
        LoadSettings("""{ "Actions": [{ "ID": 0, "AudioClip": 5 }] }""");
        Assert.Contains(Log.Entries, entry => entry.Message.Contains("Music.json") && entry.Message.Contains("\"5\""));

        Assert.Throws<ContentException>(() => LoadSettings("""{ "Actions": [{ "ID": 0 }, { "ID": 0 }] }"""));
    }

    [Fact]
    public void AnActionNamesItsPlaylistWhoseClipsAreCheckedAsAnyOthers()
    {
        // Two references lead nowhere: playlist 5, which is reported although action 1 does not
        // set HasPlaylist, and clip 7 within playlist 4.
        LoadSettings("""
            {
              "Actions": [{ "ID": 0, "HasPlaylist": true, "Playlist": 4 }, { "ID": 1, "Playlist": 5 }],
              "AudioClips": [{ "ID": 2, "AudioClipSource": "hum.wav" }],
              "Playlists": [{ "ID": 4, "Name": "Calm", "AudioClips": [2, 7] }],
            }
            """);

        var action = SettingsManager.AudioSettings.GetAction(0);
        Assert.Equal((true, "Calm"), (action.HasPlaylist, action.Playlist.GetSettings().Name));
        Assert.True(new PlaylistSettingsId().IsNone);
        Assert.Contains(Log.Entries, entry => entry.Message.Contains("\"5\""));
        Assert.Contains(Log.Entries, entry => entry.Message.Contains("\"7\""));
    }

    private static void LoadSettings(string json)
    {
        DataFolder.Write("Settings/Music.json", System.Text.Encoding.UTF8.GetBytes(json));
        // The constructor has loaded settings already, so only a forced reload takes up the new
        // text.
        SettingsManagerBase.LoadSetting<SettingsManager>(forceReload: true);
    }

    private SoundService StartSoundService()
    {
        var user = User.CreateUser();
        user.OnStart();
        var locator = new DependencyLocator<object>(registerDependenciesSelf: true);
        // The service finds the user and the manager through this locator, so both are registered
        // before Initialize.
        locator.Register([user, m_Manager]);

        var service = new SoundService();
        service.Initialize(new TrovelGameContext(new JobProcessor()) { ComponentLocator = locator });
        service.SetupAudio();
        return service;
    }

    private AudioAction Play(int id) => m_Manager.PlayAction(new AudioActionSettingsId(id));

    /// <summary>
    /// Looks at the last sample only, so it tells whether there is sound at the end of the time,
    /// not during it.
    /// </summary>
    private bool IsAudibleAfter(double seconds) => m_Run.Listen(seconds)[^1] != 0;

    private sealed class EveryFrame(Action action) : Component
    {
        protected override void Update() => action();
    }
}
