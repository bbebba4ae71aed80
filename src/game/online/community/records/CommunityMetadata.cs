namespace Orvane.Game;

/// <summary>One page of the level list.</summary>
public sealed record CommunityMetadata(int AmountOfPages, List<CommunityLevelMetadata> Levels);

/// <param name="Metadata">Null unless the call succeeded.</param>
public sealed record CommunityMetadataResult(CommunicationResult Result, CommunityMetadata? Metadata = null);
