namespace Orvane.Community;

/// <param name="Name">Null until the player picks one.</param>
internal sealed record Player(long Id, string? Name);
