using Orvane.Platform.Controls;

namespace Music;

public enum PlayOnAction
{
    /// <summary>Only when <see cref="SoundPlayer.Play"/> is called.</summary>
    CustomEvent,
    ClickDown,
    ClickUp,
}

/// <summary>Gives an element of the interface a sound of its own.</summary>
public sealed class SoundPlayer(AudioActionSettingsId action) : Component, IPointerDownHandler, IPointerClickHandler
{
    public AudioController? ParentController { get; init; }

    public PlayOnAction PlayOnEvent { get; init; } = PlayOnAction.ClickDown;

    public void Play() => AudioManager.Instance.PlayAction(ParentController, action);

    public void OnPointerDown(PointerEvent pointer)
    {
        if (PlayOnEvent == PlayOnAction.ClickDown)
            Play();
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (PlayOnEvent == PlayOnAction.ClickUp)
            Play();
    }
}
