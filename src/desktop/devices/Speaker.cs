/*
 * Opens the default playback device and keeps it supplied with sound from Mixer. The constructor
 * starts the stream, after which SDL calls Feed whenever it needs more data. If a step fails,
 * IsOpen stays false and the game runs on without sound.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Orvane.Platform.Audio;

namespace Orvane.Desktop;

/// <summary>The default audio device, if there is one. It draws from the mixer on a thread of its own.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int FRAME_BYTES = Mixer.CHANNELS * sizeof(float);
    private const int BLOCK_FRAMES = 512;

    private readonly SDL_AudioStream* m_Stream;

    public Speaker()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return;

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.CHANNELS, freq = Mixer.SAMPLE_RATE };
        m_Stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        // SDL opens the device paused, so nothing is heard until it is resumed.
        IsOpen = m_Stream != null && SDL_ResumeAudioStreamDevice(m_Stream);
    }

    public bool IsOpen { get; }

    public void Dispose() => SDL_DestroyAudioStream(m_Stream);

    /// <summary>
    /// SDL calls this through a native function pointer, so it has to be static, and no exception
    /// may leave it.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint userData, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var block = stackalloc float[BLOCK_FRAMES * Mixer.CHANNELS];
        // Rounds up to whole frames. With two channels a frame has 8 bytes, so 4100 bytes become
        // 513 frames, mixed as blocks of 512 and 1.
        for (var wanted = (bytesWanted + FRAME_BYTES - 1) / FRAME_BYTES; wanted > 0; wanted -= BLOCK_FRAMES)
        {
            var frames = Math.Min(wanted, BLOCK_FRAMES);
            Mixer.Mix(new Span<float>(block, frames * Mixer.CHANNELS));
            SDL_PutAudioStreamData(stream, (nint)block, frames * FRAME_BYTES);
        }
    }
}
