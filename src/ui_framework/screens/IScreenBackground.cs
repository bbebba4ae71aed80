namespace Orvane.Framework.Screens;

/// <summary>
/// A component on the root of a screen, or of the loading overlay, that draws what lies behind it. What it renders is
/// kept under a descriptor, which is the type of the screen.
/// </summary>
public interface IScreenBackground
{
    void Init();

    void CleanUp(Type descriptor);

    Task RenderBackground(Type descriptor);

    void RenderBackgroundInstant(Type descriptor);
}
