namespace Orvane.Framework.Screens;

/// <summary>How a screen and its widgets reach the holder, and add widgets that the template does not have.</summary>
public interface IWidgetProvider
{
    /// <summary>Copies a widget that sits on the root of a template, and initialises the copy.</summary>
    /// <param name="registerChildWidgets">Whether the other widgets of the copied tree join the screen too.</param>
    T InstantiateWidget<T>(T template, Transform parent, bool worldPositionStays, bool registerChildWidgets)
        where T : Component, IScreenWidget;

    /// <inheritdoc cref="InstantiateWidget"/>
    Task<T> InstantiateWidgetAsync<T>(T template, Transform parent, bool worldPositionStays, bool registerChildWidgets)
        where T : Component, IScreenWidget;

    void CloseParentScreen();

    IScreenHolder GetScreenHolder();
}
