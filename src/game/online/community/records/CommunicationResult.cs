namespace Orvane.Game;

/// <summary>The outcome of a call to the community or of a download. Screens choose their text by the code.</summary>
public sealed record CommunicationResult(bool Success, int StatusCode, string Message);
