namespace Orvane.Platform;

/// <summary>A piece of content that is missing or damaged.</summary>
public sealed class ContentException(string address, string problem, Exception? cause = null)
    : Exception($"Content \"{address}\": {problem}", cause);
