using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

/// <summary>The spinner of something that is on its way.</summary>
public sealed class LoadingIcon : Component
{
    private ClipPlayer? m_LoadingAnimation;

    /// <summary>A hidden spinner that this drives.</summary>
    public static LoadingIcon Build(float size = Theme.SMALLEST_TARGET) =>
        Ui.Spinner(size).Hidden().SceneObject.AddComponent(new LoadingIcon());

    public void ShowLoading()
    {
        SceneObject.SetActive(true);
        m_LoadingAnimation?.Play();
    }

    public void HideLoading()
    {
        SceneObject.SetActive(false);
        m_LoadingAnimation?.Stop();
    }

    protected override void Wake() => m_LoadingAnimation = SceneObject.GetComponentInChildren<ClipPlayer>();
}
