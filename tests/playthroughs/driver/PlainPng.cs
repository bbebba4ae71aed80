/*
 * Turns the bytes of a PNG into plain rows of channel bytes. Read is the only way to get an
 * instance: it checks the signature, walks the chunks while checking each sum, inflates the joined
 * image data and passes it to Unfilter, which restores the pixels. Input that breaks the format or
 * uses an unsupported kind ends in an exception, never in a partly filled picture.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Orvane.Playthroughs;

/// <summary>
/// Reads a PNG with nothing but the file format's own rules and the base library's zlib, to show that any other reader
/// would take it as well. It knows the 8-bit colour types without a palette, and no interlacing.
/// </summary>
public sealed class PlainPng
{
    private static readonly byte[] s_Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10];

    private PlainPng(int width, int height, int channels, byte[] pixels) =>
        (Width, Height, Channels, Pixels) = (width, height, channels, pixels);

    public int Width { get; }

    public int Height { get; }

    public int Channels { get; }

    /// <summary>The rows from the top, each channel a byte.</summary>
    public byte[] Pixels { get; }

    public static PlainPng Read(byte[] file)
    {
        if (!file.AsSpan().StartsWith(s_Signature))
            throw new InvalidDataException("No PNG signature.");

        // Image data may be split over several IDAT chunks that form one zlib stream, so their
        // bodies are joined before inflating.
        var (header, data) = (Array.Empty<byte>(), new MemoryStream());
        // Only IEND ends the loop. A file cut short before it fails with an out-of-range
        // exception.
        for (var at = s_Signature.Length; ;)
        {
            // A chunk is a 4-byte length, a 4-byte type, the body and a 4-byte sum over type and
            // body. An IHDR of 13 bytes at 8 has its body at 16 and its sum at 29, and the next
            // chunk starts at 33.
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = Encoding.ASCII.GetString(file, at + 4, 4);
            var body = file.AsSpan(at + 8, length);
            if (BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 8 + length)) != Crc(file.AsSpan(at + 4, 4 + length)))
                throw new InvalidDataException($"The {type} chunk fails its check.");

            at += 12 + length;
            if (type == "IHDR")
                header = body.ToArray();
            else if (type == "IDAT")
                data.Write(body);
            else if (type == "IEND")
                break;
        }

        var (width, height) = (BinaryPrimitives.ReadInt32BigEndian(header), BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4)));
        // Colour types 0, 2, 4 and 6 are grey, RGB, grey with alpha and RGBA.
        var channels = header[9] switch { 0 => 1, 2 => 3, 4 => 2, 6 => 4, _ => throw new InvalidDataException("Palette.") };
        if (header[8] != 8 || header[12] != 0)
            throw new InvalidDataException("Not 8 bits a channel, or interlaced.");

        // Writing left the position at the end, where the inflater would find nothing to read.
        data.Position = 0;
        var filtered = new MemoryStream();
        new ZLibStream(data, CompressionMode.Decompress).CopyTo(filtered);
        return new PlainPng(width, height, channels, Unfilter(filtered.ToArray(), width * channels, height, channels));
    }

    /// <summary>The channels of a pixel, counted from the upper left corner.</summary>
    public ReadOnlySpan<byte> At(int x, int y) => Pixels.AsSpan((y * Width + x) * Channels, Channels);

    private static byte[] Unfilter(byte[] filtered, int stride, int height, int channels)
    {
        // Each row is one filter byte followed by stride bytes: an RGB image of 2 by 2 needs 2 *
        // (6 + 1) = 14.
        if (filtered.Length != height * (stride + 1))
            throw new InvalidDataException("The image data has the wrong length.");

        var pixels = new byte[height * stride];
        for (var y = 0; y < height; y++)
        {
            var filter = filtered[y * (stride + 1)];
            for (var x = 0; x < stride; x++)
            {
                // Neighbours are read from the restored pixels, so rows must go from the top and
                // bytes from the left. The left one is the same channel of the previous pixel, and
                // whatever lies outside the image counts as 0.
                int left = x >= channels ? pixels[y * stride + x - channels] : 0;
                int up = y > 0 ? pixels[(y - 1) * stride + x] : 0;
                int corner = x >= channels && y > 0 ? pixels[(y - 1) * stride + x - channels] : 0;
                int raw = filtered[y * (stride + 1) + 1 + x];
                // The sum wraps at 256, as the format requires: 250 + 10 gives 4. The neighbours
                // are ints, so the average is halved before anything is cut off.
                pixels[y * stride + x] = (byte)(raw + filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, corner),
                    _ => throw new InvalidDataException($"Filter {filter}."),
                });
            }
        }

        return pixels;
    }

    /// <summary>
    /// Picks the neighbour closest to left + up - corner; on a tie left wins over up, and up over
    /// corner. For 10, 20 and 12 the guess is 18, the distances are 8, 2 and 6, and up is taken.
    /// </summary>
    private static int Paeth(int left, int up, int corner)
    {
        var guess = left + up - corner;
        var (toLeft, toUp, toCorner) = (Math.Abs(guess - left), Math.Abs(guess - up), Math.Abs(guess - corner));
        return toLeft <= toUp && toLeft <= toCorner ? left : toUp <= toCorner ? up : corner;
    }

    /// <summary>
    /// The CRC-32 of PNG, worked out bit by bit from the lowest. It starts with all bits set and is
    /// inverted at the end; the ASCII digits 1 to 9 give 0xCBF43926.
    /// </summary>
    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var value in bytes)
        {
            crc ^= value;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }

        return ~crc;
    }
}
