namespace Orvane.Desktop;

/// <summary>Something the game cannot run without is missing. The message is written for the player.</summary>
public sealed class DesktopException(string reason) : Exception($"Trovel cannot open its window: {reason}");
