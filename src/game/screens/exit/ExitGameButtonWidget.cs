using Orvane.Framework.Core;
using Orvane.Framework.Screens;
using Orvane.Platform.Controls;

namespace Orvane.Game.Gui;

/// <summary>Makes a button open the exit dialog, and do nothing else.</summary>
public sealed class ExitGameButtonWidget(Button button) : ScreenWidget, IInitializable<ISceneContext>
{
    public void Initialize(ISceneContext context)
    {
        button.ClearListeners();
        button.Clicked += ExitGame;
    }

    public void DeInitialize()
    {
    }

    public void ExitGame() => m_WidgetProvider.GetScreenHolder().Show(ExitScreen.ID);
}
