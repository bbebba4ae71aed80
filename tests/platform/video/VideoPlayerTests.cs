/*
 * Plays a small generated clip in a headless run and reads the shown frame back from the texture.
 * RecordClip encodes eight lossless frames of 0.1 s in which a white row grows by one pixel each
 * time, and ShownFrame turns the number of lit texels back into a frame index.
 */
using SkiaSharp;

namespace Orvane.Platform.Tests;

public sealed class VideoPlayerTests : IDisposable
{
    private const int FRAMES = 8;

    private readonly HeadlessRun m_Run = new();
    private readonly VideoPlayer m_Player = SceneObject.Spawn("Video").AddComponent<VideoPlayer>();

    /// <summary>
    /// Each frame of the clip lights one more texel of the top row. A row that is not a run of lit texels and then dark
    /// ones shows two frames at once.
    /// </summary>
    private int ShownFrame
    {
        get
        {
            // The bitmap's row 0 is the top, while the texture has it at FRAMES - 1. Three lit
            // texels mean frame 2.
            var row = Enumerable.Range(0, FRAMES).Select(x => m_Player.Texture!.GetPixel(x, FRAMES - 1)).ToArray();
            var lit = row.TakeWhile(color => color == Color.White).Count();
            Assert.All(row[lit..], color => Assert.Equal(Color.Black, color));
            return lit - 1;
        }
    }

    public void Dispose() => m_Run.Dispose();

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, FRAMES - 1)]
    public void AClipPlaysAtItsOwnPaceSeeksAndEndsOrLoops(bool loops, int lastShown)
    {
        (m_Player.Clip, m_Player.Loops) = (RecordClip(), loops);
        m_Player.Play();
        m_Run.StepSeconds(0.25);
        Assert.Equal(2, ShownFrame);

        m_Player.Enabled = false;
        m_Player.Enabled = true;
        // Disabling stops playback but keeps the frame, and enabling does not resume it.
        Assert.Equal((false, 2), (m_Player.IsPlaying, m_Player.Frame));

        m_Player.Play();
        m_Player.Frame = 6;
        m_Run.Step();
        Assert.Equal(6, ShownFrame);

        m_Run.StepSeconds(0.33);
        // About 0.93 s into a clip of 0.8 s, a loop is back near 0.13 s, in frame 1; without
        // looping the last frame stays and playback has stopped.
        Assert.Equal((lastShown, loops), (ShownFrame, m_Player.IsPlaying));
    }

    [Fact]
    public void PlayingWithoutAClipReportsAFailure()
    {
        var failures = new List<string>();
        m_Player.Failed += failures.Add;
        m_Player.Play();
        m_Run.Step();

        Assert.Single(failures);
        Assert.False(m_Player.IsPlaying);
    }

    private static VideoClip RecordClip()
    {
        using var picture = new SKBitmap(FRAMES, FRAMES);
        picture.Erase(SKColors.Black);

        var frames = new SKWebpEncoderFrame[FRAMES];
        var pictures = new SKBitmap[FRAMES];
        for (var x = 0; x < FRAMES; x++)
        {
            picture.SetPixel(x, 0, SKColors.White);
            // The same picture is drawn on further, so each frame needs its own copy, kept until
            // the encoding is done.
            frames[x] = new SKWebpEncoderFrame(pictures[x] = picture.Copy(), TimeSpan.FromSeconds(0.1));
        }

        using var file = SKWebpEncoder.EncodeAnimated(frames, new(SKWebpEncoderCompression.Lossless, 50))!;
        Array.ForEach(pictures, copy => copy.Dispose());
        return new VideoClip(file.AsSpan());
    }
}
