using Game.Analytics.Gui;
using Orvane.Framework.Visuals.DynamicMaterial;
using Orvane.Gameplay;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

public sealed partial class SimulationScreen
{
    [Template("Screens/SimulationScreen")]
    private static SceneObject Build()
    {
        var screen = new SimulationScreen { m_ModeButton = ModeButton.Build(out var thermalMarks) };
        return Ui.Stack(
            screen.m_TrovelCanvas = TrovelCanvas.Build(thermalMarks, BuildPausedMark().As(out screen.m_PausedGameIcon)),
            Ui.Bar(
                screen.m_MenuButton = Ui.BarButton(Terms.GAME_MENU, Icons.Menu).Reported("Simulation_menu"),
                screen.BuildPauseButton(),
                screen.m_MaterialMenuButton = MaterialMenuButton.Build(),
                screen.m_ModeButton,
                screen.m_OptionsButton = Ui.BarButton(Terms.GAME_OPTIONS, Icons.Options).Reported("Simulation_options"))
                .Size(Display.LayoutSize.X, CanvasSetup.BottomPanelSize).At(Anchor.Bottom))
            .Backed(Theme.Panel, corner: 0).With(screen).SceneObject;
    }

    // A faint sign over the picture, with no surface of its own, so that it does not pass for a button.
    private static Image BuildPausedMark() =>
        Ui.Icon(Icons.Pause).Tinted(Theme.Text.WithAlpha(0.45f))
            .Placed(Anchor.TopLeft, new Vector2(Theme.GAP, -Theme.GAP), new Vector2(Theme.ICON));

    private Button BuildPauseButton()
    {
        m_PauseButton = Ui.BarButton(Terms.GAME_RUNNING, Icons.Play, Theme.BlueButton).Named("Speed")
            .Graded(out m_PauseButtonDynMat).Pulsing(out m_PauseButtonAnimator)
            .Containing(m_SimulationSpeedText = Ui.Value("½×", Theme.Heading).Centered().Height(60));
        m_SimulationSpeedText.Transform.SetAsFirstSibling();
        return m_PauseButton;
    }
}
