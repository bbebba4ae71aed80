namespace Orvane.Platform.Controls;

/// <summary>Fades or switches off everything on its object and below it.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>When false the controls do not react, though they still stop pointers.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false pointers pass through to whatever lies behind.</summary>
    public bool BlocksPointer { get; set; } = true;
}
