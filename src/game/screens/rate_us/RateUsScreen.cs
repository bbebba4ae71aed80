using Game.Analytics;
using Orvane.Framework.Core;
using Orvane.Framework.Screens;
using Orvane.Platform.Controls;

namespace Orvane.Game.Gui;

/// <summary>Five stars and a rating. It only records the answer; whoever showed it reads that after it has gone.</summary>
public sealed partial class RateUsScreen : ScreenView<RateUsScreen>, IInitializable<ISceneContext>
{
    public enum CloseState
    {
        RateUsLater = 0,
        RateUsClicked = 1,
    }

    public Button RateButton = null!;
    public Button LaterButton = null!;
    public Button Star1Button = null!;
    public Button Star2Button = null!;
    public Button Star3Button = null!;
    public Button Star4Button = null!;
    public Button Star5Button = null!;
    public Image[] StarImages = [];
    public Sprite EnabledStar = null!;
    public Sprite DisabledStar = null!;

    private int m_Stars;
    private AnalyticsService m_AnalyticsService = null!;

    // The prompt comes up by itself, as the tool menu closes or the first tutorial ends, under a player who may go on
    // painting with quick taps where its stars lie.
    private ArrivalGuard m_Guard = null!;

    /// <summary>A close by any other way than the rate button counts as later.</summary>
    public CloseState LastCloseState { get; private set; }

    public int Stars => m_Stars;

    public void Initialize(ISceneContext context)
    {
        RateButton.Clicked += RateButtonClick;
        LaterButton.Clicked += LaterButtonClick;
        Button[] stars = [Star1Button, Star2Button, Star3Button, Star4Button, Star5Button];
        for (var star = 0; star < stars.Length; star++)
        {
            var count = star + 1;
            stars[star].Clicked += () => SetStar(count);
        }

        m_AnalyticsService = context.TrovelGameContext.ComponentLocator.Require<AnalyticsService>();
    }

    public void DeInitialize()
    {
    }

    public void SetStar(int starId)
    {
        m_Stars = starId;
        for (var star = 0; star < StarImages.Length; star++)
            StarImages[star].Sprite = star < starId ? EnabledStar : DisabledStar;

        if (starId <= 0)
            return;

        RateButton.SceneObject.SetActive(true);
        m_AnalyticsService.OnButtonClick(FormattableString.Invariant($"RateUsStar{starId}"));
    }

    public void LaterButtonClick()
    {
        LastCloseState = CloseState.RateUsLater;
        CloseScreen();
        m_AnalyticsService.OnButtonClick("RateUsLater");
    }

    public void RateButtonClick()
    {
        LastCloseState = CloseState.RateUsClicked;
        CloseScreen();
        m_AnalyticsService.OnButtonClick("RateUsClicked");
    }

    protected override Task OnSetupBeforeShow()
    {
        RateButton.SceneObject.SetActive(false);
        SetStar(0);
        LastCloseState = CloseState.RateUsLater;
        m_Guard.Raise();
        return Task.CompletedTask;
    }
}
