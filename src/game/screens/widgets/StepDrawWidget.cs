using Orvane.Platform.Controls;

namespace Orvane.Game.Gui;

/// <summary>An area of an overlay that listens to the pointer, with a guide to the stroke it asks for.</summary>
public sealed class StepDrawWidget : Component
{
    public SceneObject MainObject = null!;
    public RectTransform StartPoint = null!;
    public RectTransform EndPoint = null!;
    public EventTrigger Events = null!;

    public void AddTrigger(PointerEventKind type, Action<PointerEvent>? onProcess)
    {
        if (onProcess != null)
            Events.Add(type, onProcess);
    }

    /// <summary>The length of the guide, in screen pixels.</summary>
    public float GetMaxDrawDistance() => Vector2.Distance(
        Camera.Current.SceneToScreen(StartPoint.Position), Camera.Current.SceneToScreen(EndPoint.Position));

    /// <summary>Whether the box round a stroke has a long enough diagonal, wherever it lies. A tap has none.</summary>
    /// <param name="requiredPercentage">The share of the guide's length, from 0 to 1.</param>
    public bool IsFilled(Vector2 min, Vector2 max, float requiredPercentage)
    {
        var diagonal = Vector2.Distance(min, max);
        return diagonal > 0 && diagonal >= GetMaxDrawDistance() * requiredPercentage;
    }
}
