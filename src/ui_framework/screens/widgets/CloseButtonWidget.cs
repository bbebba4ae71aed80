using Orvane.Platform.Controls;

namespace Orvane.Framework.Screens;

/// <summary>Makes the button on its object close the screen that it is part of.</summary>
public sealed class CloseButtonWidget : ScreenWidget
{
    private Button Button =>
        GetComponent<Button>() ?? throw new InvalidOperationException($"\"{SceneObject.Name}\" has no button.");

    public void CloseScreen() => m_WidgetProvider.CloseParentScreen();

    protected override void OnShow(bool isOnTop)
    {
        // A screen that failed while hiding has left the listener in place.
        Button.Clicked -= CloseScreen;
        Button.Clicked += CloseScreen;
    }

    protected override void OnHide(bool stayOnStack, bool isOnTop) => Button.Clicked -= CloseScreen;
}
