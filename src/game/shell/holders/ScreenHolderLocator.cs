using Orvane.Framework.Core;
using Orvane.Framework.Screens;

namespace Orvane.Game;

/// <summary>A game component's way to the screens of whichever scene is current.</summary>
public sealed class ScreenHolderLocator : IInitializable<ITrovelGameContext>
{
    private ITrovelGameContext? m_TrovelGameContext;
    private float m_BannerSize;

    public void Initialize(ITrovelGameContext context) => m_TrovelGameContext = context;

    public void DeInitialize()
    {
    }

    /// <returns>Null before the first scene has been initialised.</returns>
    public IScreenHolder? GetScreenHolder() => m_TrovelGameContext?.SceneContext?.FrontEnd;

    public float GetBanner() => m_BannerSize;

    /// <summary>Says how high the banner at the bottom is, in interface units.</summary>
    public void SetBanner(float shiftYBottom)
    {
        m_BannerSize = shiftYBottom;
        (GetScreenHolder() as GameScreenHolder)?.SetBanner(m_BannerSize);
    }
}
