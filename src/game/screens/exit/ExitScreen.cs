using Orvane.Framework.Core;
using Orvane.Framework.Screens;
using Orvane.Platform.Controls;

namespace Orvane.Game.Gui;

/// <summary>Asks whether to leave the game. There is nothing to save first: every change was saved when made.</summary>
public sealed partial class ExitScreen : ScreenView<ExitScreen>, IInitializable<ISceneContext>
{
    private Button m_OkButton = null!;

    public void Initialize(ISceneContext context) => m_OkButton.Clicked += Application.Quit;

    public void DeInitialize()
    {
    }
}
