namespace Orvane.Platform.Controls;

/// <summary>From back to front.</summary>
public enum SortingLayer
{
    Screens,
    Overlays,
}
