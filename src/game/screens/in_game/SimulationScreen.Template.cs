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
            screen.m_TrovelCanvas = TrovelCanvas.Build(
                thermalMarks,
                BuildPausedBadge(out screen.m_PausedGameFade, out screen.m_PausedBadge).As(out screen.m_PausedGameIcon)),
            Ui.Bar(
                screen.m_MenuButton = Ui.BarButton(Terms.GAME_MENU, Icons.Menu).Reported("Simulation_menu"),
                screen.BuildPauseButton(),
                screen.m_MaterialMenuButton = MaterialMenuButton.Build(),
                screen.m_ModeButton,
                screen.m_OptionsButton = Ui.BarButton(Terms.GAME_OPTIONS, Icons.Options).Reported("Simulation_options"))
                .Size(Display.LayoutSize.X, CanvasSetup.BottomPanelSize).At(Anchor.Bottom))
            .Backed(Theme.Panel, corner: 0).With(screen).SceneObject;
    }

    // A loaded canvas opens paused, and a player who misses that takes it for broken. The badge stands at the top of
    // the picture, where most canvases are empty, in line with the thermal view's mark. A press on it reaches the
    // canvas, whose child it is, and it fades while the picture is pressed and while anything lies under it, so that
    // a stroke under it shows.
    private static StackLayout BuildPausedBadge(out CanvasGroup fade, out RectTransform area)
    {
        var badge = Ui.Row(
                Ui.Icon(Icons.Pause).Tinted(Theme.Accent),
                Ui.Text(Terms.GAME_PAUSED, Theme.Strong).Lines(1))
            .Spaced(Theme.SMALL_GAP).Padded(36, 0).Height(Theme.SMALLEST_TARGET).At(Anchor.Top)
            .Backed(Theme.Raised.WithAlpha(0.8f)).Named("Paused badge");
        area = badge.RectTransform;
        return Ui.Stack(badge).Padded(Theme.GAP).Floating().With(fade = new CanvasGroup());
    }

    private Button BuildPauseButton()
    {
        m_PauseButton = Ui.BarButton(Terms.GAME_RUNNING, Icons.Play, Theme.BlueButton).Named("Speed")
            .Graded(out m_PauseButtonDynMat).Pulsing(out m_PauseButtonAnimator)
            .Containing(m_SimulationSpeedText = Ui.Value("½×", Theme.Heading).Centered().Height(60));
        m_SimulationSpeedText.Transform.SetAsFirstSibling();
        return m_PauseButton;
    }
}
