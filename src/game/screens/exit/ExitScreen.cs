using Orvane.Framework.Core;
using Orvane.Framework.Screens;
using Orvane.Game.Ads;
using Orvane.Platform.Controls;

namespace Orvane.Game.Gui;

/// <summary>Asks whether to leave the game. There is nothing to save first: every change was saved when made.</summary>
public sealed partial class ExitScreen : ScreenView<ExitScreen>, IInitializable<ISceneContext>
{
    private Button m_OkButton = null!;
    private AdsService m_AdsService = null!;

    public void Initialize(ISceneContext context)
    {
        m_OkButton.Clicked += Application.Quit;
        m_AdsService = context.TrovelGameContext.ComponentLocator.Require<AdsService>();
    }

    public void DeInitialize()
    {
    }

    protected override void OnShow(bool isOnTop) =>
        m_AdsService.ShowInterstitial(AdsConfig.InterstitialPlacements.DefaultInterstitial);
}
