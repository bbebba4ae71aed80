/*
 * Wires the tool menu's clearing button: one press gives a new canvas, closes the menu, reports a
 * game started, and then empties the creature and bomb engines.
 */
using Game.Analytics;
using Orvane.Gameplay;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

/// <summary>Empties the canvas, of its creatures and bombs too.</summary>
public sealed class ClearAllButton(Button button) : Component
{
    public void Init(MaterialMenuScreen menuScreen, ISceneContext context)
    {
        button.Clicked += () =>
        {
            menuScreen.NewCanvas();
            AnalyticsService.Instance?.OnSimulationStarted();
        };
        // The engine is looked up here, not at the press, so both engines must be registered
        // before Init runs. A second Init would subscribe everything twice.
        button.Clicked += context.ComponentLocator.Require<CreatureEngine>().KillAllCreatures;
        button.Clicked += context.ComponentLocator.Require<BombEngine>().Clear;
    }

    public void SetInteractable(bool interactable) => button.Interactable = interactable;

    internal static ClearAllButton Build()
    {
        var button = Ui.BarButton(Terms.TOOLS_CLEAR_ALL, Icons.Trash);
        return button.SceneObject.AddComponent(new ClearAllButton(button));
    }
}
