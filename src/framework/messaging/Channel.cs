using Orvane.Framework.Core.Helpers;

namespace Orvane.Framework.Core;

/// <summary>A topic of <see cref="Messages"/>. Channels made from the same name are the same channel.</summary>
public abstract class Channel(string channelName) : IEquatable<Channel>
{
    private readonly int m_Hash = channelName.GetDeterministicHashCode();

    public bool Equals(Channel? other) => other?.m_Hash == m_Hash;

    public override bool Equals(object? other) => Equals(other as Channel);

    public override int GetHashCode() => m_Hash;

    public override string ToString() => channelName;
}

public sealed class MessageChannel(string channelName) : Channel(channelName);

public sealed class MessageChannel<T>(string channelName) : Channel(channelName);

public sealed class MessageChannel<T, U>(string channelName) : Channel(channelName);
