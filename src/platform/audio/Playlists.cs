namespace Orvane.Platform.Audio;

/// <summary>
/// The background music. A playlist is the sound files in the folder of its name below "sounds/playlists", played in
/// the order of their names, round and round.
/// </summary>
public static class Playlists
{
    private const string FOLDER = "sounds/playlists/";

    private static CancellationTokenSource? s_Cancellation;
    private static Voice? s_Voice;

    static Playlists() => RunState.OnReset(StopAll);

    /// <summary>The name of the playlist that was started and not stopped since.</summary>
    public static string? Current { get; private set; }

    public static void SetMuted(bool muted) => Mixer.SetVolume(MixerGroup.Music, muted ? 0 : 1);

    /// <summary>Replaces the playlist that is on, unless it is the same.</summary>
    public static void Start(string name)
    {
        if (name == Current)
            return;

        StopAll();
        Current = name;
        s_Cancellation = new CancellationTokenSource();

        string[] tracks = [.. ResourceStore.List(FOLDER + name, ".ogg"), .. ResourceStore.List(FOLDER + name, ".wav")];
        Array.Sort(tracks, StringComparer.Ordinal);
        if (tracks.Length > 0)
            Play(tracks, s_Cancellation.Token).Forget();
    }

    public static void StopAll()
    {
        s_Cancellation?.Cancel();
        s_Voice?.IsStopped = true;
        (s_Cancellation, s_Voice, Current) = (null, null, null);
    }

    private static async Task Play(string[] tracks, CancellationToken cancellation)
    {
        for (var turn = 0; ; turn++)
        {
            var address = tracks[turn % tracks.Length];
            var clip = await Worker.Run(() => ResourceStore.Load<AudioClip>(address));
            cancellation.ThrowIfCancellationRequested();

            // A track on its own is looped by the mixer, which leaves no gap at the seam.
            var voice = new Voice(clip, 0, clip.FrameCount) { Loops = tracks.Length == 1, Group = MixerGroup.Music };
            s_Voice = Mixer.Start(voice);
            await Wait.Until(() => voice.HasEnded, cancellation);
        }
    }
}
