using System.IO.Compression;
using System.Text;
using System.Text.Json;

namespace Orvane.Community;

/// <summary>
/// Checks that a file is a zip, within the limits, of one JSON object with a list of particles, no longer than a canvas
/// has cells, and no object in it that gives a name twice.
/// </summary>
internal static class ArchiveCheck
{
    public static void Require(byte[] file)
    {
        if (file.Length > UploadLimits.ARCHIVE_BYTES)
            throw TooLarge();

        try
        {
            var json = WithoutByteOrderMark(Unpack(file));
            if (!HasParticles(json.Span) || !UniqueNames.Hold(json))
                throw Invalid();
        }
        catch (Exception exception) when (exception is not Refusal)
        {
            // Only bytes in memory are read here, so whatever went wrong is the file's fault.
            throw Invalid();
        }
    }

    private static byte[] Unpack(byte[] file)
    {
        using var archive = new ZipArchive(new MemoryStream(file));
        if (archive.Entries is not [var entry])
            throw Invalid();
        if (entry.Length > UploadLimits.UNPACKED_BYTES)
            throw TooLarge();

        // An archive that understates its size gets no further than the size it gave.
        var json = new byte[entry.Length];
        using var stream = entry.Open();
        stream.ReadExactly(json);
        return stream.ReadByte() < 0 ? json : throw Invalid();
    }

    private static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] json) =>
        json.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? json.AsMemory(Encoding.UTF8.Preamble.Length) : json;

    // Read token by token: a tree of 16 MB of tiny values would take many times that in memory.
    private static bool HasParticles(ReadOnlySpan<byte> json)
    {
        var reader = new Utf8JsonReader(json);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            return false;

        var found = false;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            if (!reader.ValueTextEquals("Particles"u8))
                reader.Skip();
            else if (SkipListOfObjects(ref reader))
                found = true;
            else
                return false;
        }

        return found && !reader.Read();
    }

    // A few kilobytes can pack millions of tiny particles, and every player who opens the level would pay for them.
    private static bool SkipListOfObjects(ref Utf8JsonReader reader)
    {
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartArray)
            return false;

        var count = 0;
        while (reader.Read() && reader.TokenType == JsonTokenType.StartObject)
        {
            if (++count > UploadLimits.PARTICLES)
                throw TooLarge();
            reader.Skip();
        }

        return reader.TokenType == JsonTokenType.EndArray;
    }

    private static Refusal Invalid() =>
        new(CommunityStatus.ArchiveInvalid, "The level is not a zip of JSON with a list of particles.");

    private static Refusal TooLarge() => new(CommunityStatus.ArchiveTooLarge, "The level is too large.");
}
