/*
 * Reads typed arguments from the "data" object of a request and throws a MalformedRequest refusal
 * when one does not fit. It reads from the caller's JsonDocument, so it must not be used after
 * that is disposed.
 */
using System.Buffers.Text;
using System.Text.Json;

namespace Orvane.Community;

/// <summary>The arguments of one call. Asking for one that is missing or of another type refuses the call.</summary>
internal sealed class FunctionCall(JsonElement data, Uri url)
{
    public Uri Url { get; } = url;

    /// <summary>
    /// True even if the value is null, as only the key is looked for.
    /// </summary>
    public bool Has(string key) => data.TryGetProperty(key, out _);

    public string Text(string key)
    {
        try
        {
            return Find(key) is { ValueKind: JsonValueKind.String } value
                ? value.GetString()!
                : throw Malformed(key, "text");
        }
        catch (InvalidOperationException)
        {
            throw Malformed(key, "valid Unicode");
        }
    }

    /// <summary>
    /// Both bounds are included. The kind is tested first because TryGetInt32 throws on anything
    /// but a number; 1.5 or 3000000000 makes it return false.
    /// </summary>
    public int Integer(string key, int min, int max) =>
        Find(key) is { ValueKind: JsonValueKind.Number } value
        && value.TryGetInt32(out var number) && number >= min && number <= max
            ? number
            : throw Malformed(key, $"a whole number from {min} to {max}");

    public bool Flag(string key) => Find(key) is { ValueKind: JsonValueKind.True or JsonValueKind.False } value
        ? value.GetBoolean()
        : throw Malformed(key, "true or false");

    /// <summary>A file travels as its media type, a full stop and its bytes in URL-safe Base64.</summary>
    public byte[] File(string key, LevelFile file)
    {
        var text = Text(key);
        var prefix = file.MediaType + ".";
        try
        {
            return text.StartsWith(prefix, StringComparison.Ordinal)
                ? Base64Url.DecodeFromChars(text.AsSpan(prefix.Length))
                : throw Malformed(key, $"of the type {file.MediaType}");
        }
        catch (FormatException)
        {
            throw Malformed(key, "in URL-safe Base64");
        }
    }

    /// <summary>
    /// A missing key yields a default element of kind Undefined, which fails the callers' kind
    /// tests just as a wrong type does.
    /// </summary>
    private JsonElement Find(string key) => data.TryGetProperty(key, out var value) ? value : default;

    private static Refusal Malformed(string key, string expected) =>
        new(CommunityStatus.MalformedRequest, $"\"{key}\" must be {expected}.");
}
