namespace Orvane.Game.Gui;

/// <param name="MaterialSetup">Who is told of the pick, besides the canvas.</param>
public sealed record MaterialMenuScreenData(TrovelCanvas Canvas, IMaterialSetup MaterialSetup);
