using Orvane.Framework.Conditions;
using Orvane.Framework.Core;
using Orvane.Game.Ads;

namespace Orvane.Game.Commands;

/// <summary>Asks for an interstitial, and goes on at once. Whether one shows is for the ad service to say.</summary>
public class ShowInterstitial(int priority, CommandCategories[] categories, bool repeatable, Condition? condition)
    : PromptCommand(priority, categories, repeatable, condition)
{
    private AdsService m_AdsService = null!;

    public override string CMDName() => "ShowInterstitial";

    protected override void OnSetContexts(ILocator<object> locator) => m_AdsService = locator.Require<AdsService>();

    protected override void OnExecute()
    {
        m_AdsService.ShowInterstitial(AdsConfig.InterstitialPlacements.DefaultInterstitial);
        Finish();
    }
}
