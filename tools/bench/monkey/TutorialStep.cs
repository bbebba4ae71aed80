using Orvane.Game.Gui;

namespace Orvane.Bench;

/// <summary>
/// What the first-run tutorial's overlay asks of the player just now, read from what it shows: the button its hand
/// points at, or the guide, ring or frame of the step in hand. When it shows none of them, it wants to be watched.
/// </summary>
internal sealed record TutorialStep(TutorialStep.Kind Asked, string Name, RectTransform? From, RectTransform? To)
{
    public enum Kind
    {
        Tap,
        Trace,
        Hold,
        Drop,
        Watch,
    }

    public static TutorialStep Read(FirstTutorialScreen overlay)
    {
        (StepDrawWidget Widget, Kind Asked, string Name)[] steps =
        [
            (overlay.Step2DrawLine, Kind.Trace, nameof(overlay.Step2DrawLine)),
            (overlay.Step3DrawLine, Kind.Trace, nameof(overlay.Step3DrawLine)),
            (overlay.Step4HoldSand, Kind.Hold, nameof(overlay.Step4HoldSand)),
            (overlay.Step5DropBomb, Kind.Drop, nameof(overlay.Step5DropBomb)),
        ];

        // The pointing hand is the only one outside the steps; it stands on the button that was lifted for it.
        var hand = Scenes.AllRoots.Where(root => root.ActiveInHierarchy)
            .SelectMany(root => root.GetComponentsInChildren<TutorialHand>())
            .FirstOrDefault(part => part.IsRunning && part.From == null
                && !steps.Any(step => part.Transform.IsChildOf(step.Widget.Transform)));
        if (hand?.Transform.Parent?.Parent is RectTransform button)
            return new TutorialStep(Kind.Tap, $"tap {button.SceneObject.Name}", button, button);

        foreach (var (widget, asked, name) in steps)
        {
            if (widget.MainObject.ActiveInHierarchy)
                return new TutorialStep(asked, name, widget.StartPoint, widget.EndPoint);
        }

        return new TutorialStep(Kind.Watch, "watch", null, null);
    }
}
