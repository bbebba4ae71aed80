/*
 * Walks the chunks of an uploaded image and throws a Refusal at the first thing that does not fit.
 * Require checks size and signature, then lets TakeChunk cut one chunk after another off the front
 * of a shrinking span until IEND. Checksums are passed over without being compared.
 */
using System.Buffers.Binary;

namespace Orvane.Community;

/// <summary>Checks that a file has the structure of a PNG and is within the limits. No pixel is decoded.</summary>
internal static class ImageCheck
{
    // A chunk is its length, its type, its data and a checksum.
    private const int TYPE_OFFSET = 4;
    private const int DATA_OFFSET = 8;
    private const int CHUNK_OVERHEAD = 12;
    private const int HEADER_BYTES = 13;

    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static void Require(ReadOnlySpan<byte> file)
    {
        if (file.Length > UploadLimits.IMAGE_BYTES)
            throw TooLarge();
        if (!file.StartsWith(Signature))
            throw Invalid();

        var rest = file[Signature.Length..];
        if (!TakeChunk(ref rest, out var header).SequenceEqual("IHDR"u8) || header.Length != HEADER_BYTES)
            throw Invalid();

        // The header starts with width and then height, four big-endian bytes each.
        RequireSide(BinaryPrimitives.ReadUInt32BigEndian(header));
        RequireSide(BinaryPrimitives.ReadUInt32BigEndian(header[sizeof(uint)..]));

        var hasPixels = false;
        // The loop ends only at IEND or by a throw: a file that stops early leaves TakeChunk too
        // few bytes.
        while (TakeChunk(ref rest, out _) is var type && !type.SequenceEqual("IEND"u8))
            hasPixels |= type.SequenceEqual("IDAT"u8);

        if (!hasPixels || !rest.IsEmpty)
            throw Invalid();
    }

    private static void RequireSide(uint pixels)
    {
        if (pixels is 0 or > UploadLimits.IMAGE_SIDE)
            throw pixels == 0 ? Invalid() : TooLarge();
    }

    /// <returns>The chunk's type.</returns>
    private static ReadOnlySpan<byte> TakeChunk(scoped ref ReadOnlySpan<byte> rest, out ReadOnlySpan<byte> data)
    {
        // The comparison is made in 64 bits, so with fewer than 12 bytes left the right side is
        // negative and even a length of 0 is refused. Passing it also keeps the cast to int below
        // in range.
        if (!BinaryPrimitives.TryReadUInt32BigEndian(rest, out var length) || length > rest.Length - CHUNK_OVERHEAD)
            throw Invalid();

        var type = rest[TYPE_OFFSET..DATA_OFFSET];
        data = rest.Slice(DATA_OFFSET, (int)length);
        rest = rest[(CHUNK_OVERHEAD + data.Length)..];
        return type;
    }

    private static Refusal Invalid() => new(CommunityStatus.ImageInvalid, "The image is not a PNG file.");

    private static Refusal TooLarge() => new(CommunityStatus.ImageTooLarge, "The image is too large.");
}
