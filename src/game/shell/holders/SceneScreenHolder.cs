using Haldmere.Game.Utils;
using Haldmere.Settings;
using Orvane.Framework.Screens;

namespace Orvane.Game;

/// <summary>The screen stack of one of the game's scenes, on the root of that scene's interface.</summary>
public abstract partial class SceneScreenHolder : ScreenHolder<ISceneContext>
{
    private InputBlocker m_InputBlocker = null!;

    /// <summary>Has to complete before the first show.</summary>
    public virtual async Task Initialize(ISceneContext context)
    {
        var template = await SettingsManager.GeneralSettings.LoadingOverlay
            .LoadGameObjectWithComponent<ScreenLoadingOverlay>();
        var overlay = Template.Copy(template!);
        overlay.Transform.SetParent(GetTransform());

        Initialize(context, new ScreenLoaderAssetBundles(), m_InputBlocker);
        SetLoadingOverlay(overlay);
    }

    protected override void OnCloseLastScreen()
    {
    }

    protected override void OnTopScreenChanged(Type? fromScreen, Type newTopScreen)
    {
    }

    protected override void OnScreenClosed(Type closedScreen, Type topScreen)
    {
    }
}
