/*
 * Converts between the bytes of a WAV file and an AudioClip. Read finds the format and sample
 * chunks through FindChunk, in whichever order they stand, and copies the samples out. Write
 * builds the same two chunks with Chunk and nests them in an outer one. Format is the byte image
 * of the format chunk in both directions.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Orvane.Platform.Audio;

/// <summary>The WAV format, as far as it holds 16-bit samples.</summary>
public static class WaveFile
{
    private const short PCM = 1;
    private const short BITS = 16;
    private const int FILE_HEADER_SIZE = 12;
    private const int CHUNK_HEADER_SIZE = 8;
    private const int FORMAT_SIZE = 16;

    public static AudioClip Read(ReadOnlySpan<byte> file)
    {
        // Bytes beyond the first 16 of the chunk are ignored; a shorter chunk makes Read throw.
        var format = MemoryMarshal.Read<Format>(FindChunk(file, "fmt "u8));
        if (format.Encoding != PCM || format.Bits != BITS)
            throw new InvalidDataException("the samples are not of 16 bits.");

        var samples = MemoryMarshal.Cast<byte, short>(FindChunk(file, "data"u8));
        return new AudioClip(samples.ToArray(), format.Channels, format.SampleRate);
    }

    public static byte[] Write(AudioClip clip)
    {
        var frameSize = (short)(clip.Channels * sizeof(short));
        var format = new Format(
            PCM, (short)clip.Channels, clip.SampleRate, clip.SampleRate * frameSize, frameSize, BITS);

        return Chunk("RIFF"u8,
        [
            .. "WAVE"u8,
            .. Chunk("fmt "u8, MemoryMarshal.AsBytes([format])),
            .. Chunk("data"u8, MemoryMarshal.AsBytes(clip.Samples)),
        ]);
    }

    /// <summary>
    /// The length counts the body without its 8-byte header. No padding is added, as every body
    /// built here has an even length.
    /// </summary>
    private static byte[] Chunk(ReadOnlySpan<byte> name, ReadOnlySpan<byte> body) =>
        [.. name, .. BitConverter.GetBytes(body.Length), .. body];

    private static ReadOnlySpan<byte> FindChunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> name)
    {
        for (var start = FILE_HEADER_SIZE; start + CHUNK_HEADER_SIZE <= file.Length;)
        {
            // Compared while still unsigned, so a huge size ends the search and cannot turn
            // negative in the casts below.
            var size = BinaryPrimitives.ReadUInt32LittleEndian(file[(start + name.Length)..]);
            var rest = file[(start + CHUNK_HEADER_SIZE)..];
            if (size > rest.Length)
                break;
            if (file[start..].StartsWith(name))
                return rest[..(int)size];

            // Chunks begin at even offsets.
            start += CHUNK_HEADER_SIZE + (int)(size + size % 2);
        }

        throw new InvalidDataException("this is no WAV file, or a damaged one.");
    }

    [StructLayout(LayoutKind.Sequential, Size = FORMAT_SIZE)]
    private readonly record struct Format(
        short Encoding, short Channels, int SampleRate, int BytesPerSecond, short FrameSize, short Bits);
}
