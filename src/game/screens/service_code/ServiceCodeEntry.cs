using Orvane.Framework.Screens;
using Orvane.Platform.Controls;

namespace Orvane.Game.Screens;

/// <summary>The hidden way to the service-code screen: seven taps on its object during one visit.</summary>
public sealed class ServiceCodeEntry : ScreenWidget, IPointerClickHandler
{
    private const int TAPS = 7;

    private int m_Taps;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (++m_Taps % TAPS == 0)
            m_WidgetProvider.GetScreenHolder().Show(ServiceKeyView.ID);
    }

    protected override void OnShow(bool isOnTop) => m_Taps = 0;
}
