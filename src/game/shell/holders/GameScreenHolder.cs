using Game.Analytics;
using Orvane.Game.Gui;
using Orvane.Game.Service;

namespace Orvane.Game;

/// <summary>The screens of the main scene.</summary>
public sealed class GameScreenHolder : SceneScreenHolder
{
    private AnalyticsService m_AnalyticsService = null!;
    private CommandService m_CommandService = null!;

    public override async Task Initialize(ISceneContext context)
    {
        m_AnalyticsService = context.TrovelGameContext.ComponentLocator.Require<AnalyticsService>();
        await base.Initialize(context);
        m_CommandService = context.ComponentLocator.Require<CommandService>();

        // The banner may have loaded while the start-up scene was still the current one.
        SetBanner(context.TrovelGameContext.ComponentLocator.Require<ScreenHolderLocator>().GetBanner());
    }

    /// <summary>Lifts the lower edge of the screens clear of a banner of this height.</summary>
    public void SetBanner(float bannerSize) =>
        GetTransform().OffsetMin = GetTransform().OffsetMin with { Y = bannerSize };

    protected override void OnCloseLastScreen() => Show(ExitScreen.ID);

    protected override void OnTopScreenChanged(Type? fromScreen, Type newTopScreen)
    {
        m_AnalyticsService.OnTopScreenChanged(fromScreen, newTopScreen);
        m_CommandService.OnTopScreenChanged(fromScreen, newTopScreen);
    }
}
