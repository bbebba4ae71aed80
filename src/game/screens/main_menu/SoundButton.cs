/*
 * Shows and flips the common mute state of music and effects. The sound service holds that state:
 * a click draws the value that ToggleAll returns, and OnShow reads it again, since it may have
 * changed while the menu was hidden.
 */
using Orvane.Framework.Core;
using Orvane.Framework.Screens;
using Orvane.Gameplay;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

/// <summary>Mutes music and effects together, or brings both back. It sits beside an icon button.</summary>
public sealed class SoundButton : ScreenWidget, IInitializable<ISceneContext>
{
    private Button m_Button = null!;
    private SoundService m_SoundService = null!;

    public void Initialize(ISceneContext context)
    {
        m_SoundService = context.TrovelGameContext.ComponentLocator.Require<SoundService>();
        // The button must sit on the same object as this widget, which is how the menu's template
        // attaches it.
        m_Button = GetComponent<Button>()!;
        m_Button.Clicked += () => SetupAudio(m_SoundService.ToggleAll());
    }

    public void DeInitialize()
    {
    }

    protected override void OnShow(bool isOnTop) => SetupAudio(m_SoundService.GetAllMuteState());

    private void SetupAudio(bool allMuted) => m_Button.Icon!.Sprite = allMuted ? Icons.SoundOff : Icons.Sound;
}
