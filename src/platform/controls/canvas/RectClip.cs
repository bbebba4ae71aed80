namespace Orvane.Platform.Controls;

/// <summary>Hides, from the eye and from pointers, whatever of its object's tree lies outside its rectangle.</summary>
public sealed class RectClip : Component;
