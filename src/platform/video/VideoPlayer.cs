using SkiaSharp;

namespace Orvane.Platform;

/// <summary>Plays a clip into a texture, in unscaled time. Disabling it halts the play where it stands.</summary>
public sealed class VideoPlayer : Component
{
    private const int NO_FRAME = -1;

    private byte[] m_Rows = [];
    private int m_Frame;
    private int m_DecodedFrame = NO_FRAME;
    private float m_TimeOnFrame;

    /// <summary>Raised, with the reason, when a play cannot begin or go on.</summary>
    public event Action<string>? Failed;

    /// <summary>Raised when a new clip brings a new texture.</summary>
    public event Action<Texture?>? TextureChanged;

    public VideoClip? Clip
    {
        get;
        set
        {
            field = value;
            Stop();
            m_DecodedFrame = NO_FRAME;
            m_Rows = new byte[value?.Info.BytesSize ?? 0];
            Texture?.Dispose();
            Texture = value == null ? null : new Texture(value.Info.Width, value.Info.Height);
            TextureChanged?.Invoke(Texture);
        }
    }

    public Texture? Texture { get; private set; }

    public bool Loops { get; set; }

    public bool IsPlaying { get; private set; }

    public long Frame
    {
        get => m_Frame;
        set
        {
            m_Frame = (int)Math.Clamp(value, 0, (Clip?.FrameCount ?? 1) - 1);
            m_TimeOnFrame = 0;
        }
    }

    public void Play()
    {
        IsPlaying = Clip != null;
        if (!IsPlaying)
            Failed?.Invoke("There is no clip to play.");
    }

    /// <summary>Also winds it back.</summary>
    public void Stop()
    {
        IsPlaying = false;
        Frame = 0;
    }

    protected override void Update()
    {
        if (!IsPlaying)
            return;

        Advance(Clip!);
        if (m_DecodedFrame != m_Frame)
            Show(Clip!);
    }

    protected override void OnDisable() => IsPlaying = false;

    protected override void OnDestroy() => Texture?.Dispose();

    private void Advance(VideoClip clip)
    {
        m_TimeOnFrame += Time.UnscaledDeltaTime;
        var duration = clip.DurationOf(m_Frame);
        if (m_TimeOnFrame < duration)
            return;

        // No frame is ever skipped, because catching up would mean decoding several on a machine that is behind.
        m_TimeOnFrame %= duration;
        IsPlaying = Loops || m_Frame + 1 < clip.FrameCount;
        if (IsPlaying)
            m_Frame = (m_Frame + 1) % clip.FrameCount;
    }

    private void Show(VideoClip clip)
    {
        var result = clip.Decode(m_Frame, m_Rows, m_DecodedFrame);
        IsPlaying &= result == SKCodecResult.Success;
        m_DecodedFrame = result == SKCodecResult.Success ? m_Frame : NO_FRAME;

        if (m_DecodedFrame == NO_FRAME)
            Failed?.Invoke($"Frame {m_Frame} cannot be decoded ({result}).");
        else
            Texture!.UploadRows(m_Rows);
    }
}
