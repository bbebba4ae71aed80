namespace Orvane.Game.Gui;

/// <summary>What a level was published as.</summary>
public sealed record LevelInfoResult(string Name, string Description);
