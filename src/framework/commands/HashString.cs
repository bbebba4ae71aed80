using Orvane.Framework.Core.Helpers;

namespace Orvane;

/// <summary>A name that is compared by its hash alone.</summary>
public sealed class HashString(string stringValue)
{
    private readonly int m_Hash = stringValue.GetDeterministicHashCode();

    public override bool Equals(object? other) => (other as HashString)?.m_Hash == m_Hash;

    public override int GetHashCode() => m_Hash;

    public override string ToString() => stringValue;
}
