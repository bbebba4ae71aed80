using Orvane.Framework.Core.Extensions;
using Orvane.Platform.Controls;

namespace Orvane.Framework.Screens;

/// <summary>Covers the screens while one is loaded for its first show.</summary>
public interface IScreenLoadingOverlay
{
    void Init();

    void Show(Type descriptor, IScreenItem screenItem);

    /// <param name="hasOwnBackground">Whether the screen takes over the background that was rendered for it.</param>
    void Hide(bool hasOwnBackground);
}

/// <summary>The component on the root of the overlay's template, where a background may stand beside it.</summary>
public sealed class ScreenLoadingOverlay : Component, IScreenLoadingOverlay
{
    private CanvasGroup m_CanvasGroup = null!;
    private IScreenBackground? m_ScreenBackground;

    // The screen that it is shown for, and null while it is hidden.
    private Type? m_Descriptor;

    public bool FadeIn { get; init; } = true;

    public float FadeInTime { get; init; } = 0.1f;

    public void Init()
    {
        m_CanvasGroup = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        m_ScreenBackground = GetComponent<IScreenBackground>();
        Hide(hasOwnBackground: false);
        m_ScreenBackground?.Init();
    }

    public void Show(Type descriptor, IScreenItem screenItem) => Appear(descriptor, screenItem).Forget();

    public void Hide(bool hasOwnBackground)
    {
        if (m_Descriptor != null && !hasOwnBackground)
            m_ScreenBackground?.CleanUp(m_Descriptor);

        m_Descriptor = null;
        Tween.KillAll(m_CanvasGroup);
        m_CanvasGroup.Alpha = 0;
        SceneObject.SetActive(false);
    }

    private async Task Appear(Type descriptor, IScreenItem screenItem)
    {
        Transform.SetAsLastSibling();
        m_Descriptor = descriptor;
        if (m_ScreenBackground != null)
            await m_ScreenBackground.RenderBackground(descriptor);

        if (m_Descriptor != descriptor)
        {
            // The screen was there before the background, so Hide had nothing to release yet.
            if (!screenItem.HasOwnBackground())
                m_ScreenBackground?.CleanUp(descriptor);
            return;
        }

        SceneObject.SetActive(true);
        if (FadeIn)
            await m_CanvasGroup.FadeInAlpha_Task(FadeInTime, 0, 1);
        else
            m_CanvasGroup.Alpha = 1;
    }
}
