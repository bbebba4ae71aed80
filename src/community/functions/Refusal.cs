namespace Orvane.Community;

/// <summary>Ends a function before it has changed anything. The message never quotes the request.</summary>
internal sealed class Refusal(CommunityStatus status, string message) : Exception(message)
{
    public CommunityStatus Status { get; } = status;
}
