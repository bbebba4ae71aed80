using SkiaSharp;

namespace Orvane.Platform;

/// <summary>An animated WebP file.</summary>
public sealed class VideoClip : IAsset<VideoClip>
{
    private const float SHORTEST_FRAME = 0.01f;

    private readonly SKCodec m_Codec;
    private readonly SKCodecFrameInfo[] m_Frames;

    public VideoClip(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        m_Codec = SKCodec.Create(data) ?? throw new InvalidDataException("this is no video, or a damaged one.");
        m_Frames = m_Codec.FrameInfo;
        if (m_Frames.Length == 0)
            throw new InvalidDataException("the video has no frames.");

        Info = new SKImageInfo(m_Codec.Info.Width, m_Codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
    }

    public int FrameCount => m_Frames.Length;

    internal SKImageInfo Info { get; }

    public static VideoClip Load(string address) => new(ResourceStore.ReadBytes(address));

    /// <summary>In seconds.</summary>
    internal float DurationOf(int frame) => MathF.Max(m_Frames[frame].Duration / 1000f, SHORTEST_FRAME);

    /// <summary>
    /// Most frames store only what has changed. They are painted over the frame that the rows hold, if that is recent
    /// enough; otherwise the codec works forward from the last whole frame.
    /// </summary>
    internal unsafe SKCodecResult Decode(int frame, Span<byte> rows, int frameInRows)
    {
        var required = m_Frames[frame].RequiredFrame;
        var prior = required >= 0 && frameInRows >= required && frameInRows < frame ? frameInRows : -1;
        fixed (byte* pixels = rows)
            return m_Codec.GetPixels(Info, (nint)pixels, new SKCodecOptions(frame, prior));
    }
}
