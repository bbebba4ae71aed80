using Gameplay;
using Orvane.Framework.Core;
using Orvane.Framework.Screens;
using Orvane.Game;
using Orvane.Game.Gui;
using Orvane.Game.Keys;
using Orvane.Game.Screens;
using Orvane.Gameplay;
using Orvane.Platform.Controls;

namespace Gui;

public sealed partial class OptionsScreen : ScreenView<OptionsScreen>, IInitializable<ISceneContext>
{
    private Button m_MusicButton = null!;
    private Button m_SoundsButton = null!;
    private Button m_NeverSleepButton = null!;
    private Button m_GyroButton = null!;
    private ToggleButton m_MusicToggleButton = null!;
    private ToggleButton m_SoundsToggleButton = null!;
    private ToggleButton m_NeverSleepToggleButton = null!;
    private ToggleButton m_GyroToggleButton = null!;
    private Button m_ChangeUsernameButton = null!;
    private Button m_DebugButton = null!;
    private Label m_UsernameLabel = null!;
    private Label m_UsernameText = null!;
    private SoundService m_SoundService = null!;
    private OptionsService m_OptionsService = null!;
    private GravityService m_GravityService = null!;
    private KeysService? m_KeyService;
    private User m_User = null!;

    public Dropdown LanguageDropdown { get; private set; } = null!;

    public void Initialize(ISceneContext context)
    {
        var game = context.TrovelGameContext.ComponentLocator;
        m_SoundService = game.Require<SoundService>();
        m_GravityService = game.Require<GravityService>();
        m_OptionsService = game.Require<OptionsService>();
        m_User = game.Require<User>();
        m_KeyService = context.ComponentLocator.Get<KeysService>();

        m_MusicButton.Clicked += () => SetupMusic(m_SoundService.ToggleMusic());
        m_SoundsButton.Clicked += () => SetupSounds(m_SoundService.ToggleSounds());
        m_NeverSleepButton.Clicked += () => SetupNeverSleep(m_OptionsService.ToggleSleep());
        m_GyroButton.Clicked += () => SetupGyro(m_GravityService.ToggleGyroState());
        m_ChangeUsernameButton.Clicked += () => m_ScreenHolder.Show(CommunityUsernameScreen.ID);
        m_DebugButton.Clicked += () => m_KeyService?.ShowScreen();
        SetupDebug();
        SetupLanguage();
    }

    public void DeInitialize()
    {
    }

    protected override void OnShow(bool isOnTop)
    {
        SetupMusic(m_SoundService.GetMusicMuteState());
        SetupSounds(m_SoundService.GetSoundsMuteState());
        SetupNeverSleep(m_OptionsService.GetSleepState());
        SetupGyro(m_GravityService.GetGyroState());
    }

    // The name's dialog and the service-code screen leave this screen in view, so their closing is no new show. A
    // tester who has just typed the code finds the key menu's button at once.
    protected override void OnStackChange(bool visible, int stackPositionFromTop)
    {
        SetupUsername();
        SetupDebug();
    }

    private void SetupDebug() => m_DebugButton.SceneObject.SetActive(m_KeyService != null && ServiceKeyView.TesterOn);

    private void SetupMusic(bool muted) => m_MusicToggleButton.SetState(!muted, animationEnabled: true);

    private void SetupSounds(bool muted) => m_SoundsToggleButton.SetState(!muted, animationEnabled: true);

    private void SetupNeverSleep(bool isOn) => m_NeverSleepToggleButton.SetState(isOn, animationEnabled: true);

    private void SetupGyro(bool isOn) => m_GyroToggleButton.SetState(isOn, animationEnabled: true);

    private void SetupLanguage()
    {
        LanguageDropdown.SetOptions(Localization.Languages.Select(language => language.Name));
        LanguageDropdown.Value = Localization.Languages.ToList().IndexOf(Localization.CurrentLanguage);
        LanguageDropdown.Changed += OnLanguageChange;
    }

    private void OnLanguageChange(int index)
    {
        Localization.CurrentLanguage = Localization.Languages[index];
        SetupUsername();
    }

    private void SetupUsername()
    {
        var label = Localization.Translate(Terms.OPTIONS_USERNAME);
        (m_UsernameLabel.Text, m_UsernameText.Text) = m_User.Data.CommonData.Username is { Length: > 0 } name
            ? (label, name)
            : (label.ToUpperInvariant(), Localization.Translate(Terms.OPTIONS_NO_USERNAME));
    }
}
