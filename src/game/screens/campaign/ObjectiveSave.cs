namespace Orvane.Game;

/// <summary>Objectives belong to the level, not to the canvas, so a saved canvas keeps nothing of them.</summary>
public readonly record struct ObjectiveSave;
