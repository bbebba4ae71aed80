namespace Orvane.Game;

/// <summary>The level being played, by its place in the campaign's list.</summary>
public sealed record CampaignData(int CurrentLevelIndex);
