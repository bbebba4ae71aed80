using Haldmere.Game.Utils;
using Haldmere.Settings;
using Orvane.Framework.Core;
using Orvane.Platform.Audio;
using Orvane.Platform.Controls;

namespace Music;

/// <summary>Plays the sound effects, each on a source that is borrowed for the length of the play.</summary>
public sealed class AudioManager : IStarteable, IUpdateable
{
    // A stopped source is given back in the second frame after, once whatever stopped it has let go of it.
    private const int FINISHING_FRAMES = 2;

    private readonly AudioSourceCache m_AudioSourceCache = new();
    private readonly List<AudioAction> m_Actions = [];
    private readonly List<(AudioAction Action, int FramesLeft)> m_Finishing = [];
    private AudioController? m_MainController;
    private int m_PositionPriority;
    private bool m_MuteAll;

    static AudioManager() => RunState.OnReset(() => Instance = null!);

    public AudioManager() => Instance = this;

    public static AudioManager Instance { get; private set; } = null!;

    public void OnStart()
    {
        var settings = SettingsManager.AudioSettings;
        m_AudioSourceCache.InitializeCache(settings.AudioSourceTemplate).Forget();
        m_MainController = new SceneObject("~AudioControllerMain").KeepAcrossScenes().AddComponent<AudioController>();
        Button.AnyClicked += _ => settings.ButtonSoundId.PlayOnMainController();
    }

    public void OnUpdate()
    {
        ReturnFinishedSources();
        for (var i = m_Actions.Count - 1; i >= 0; i--)
        {
            if (m_Actions[i].IsPlaying())
            {
                m_Actions[i].Update(Time.DeltaTime);
            }
            else
            {
                m_Finishing.Add((m_Actions[i], FINISHING_FRAMES));
                m_Actions.RemoveAt(i);
            }
        }
    }

    public AudioAction PlayAction(AudioActionSettingsId songId) => PlayAction(null, songId);

    /// <summary>Returns a handle at once, also when nothing is going to play.</summary>
    /// <param name="audioController">Where the sound is attached; the main controller when it is absent.</param>
    public AudioAction PlayAction(AudioController? audioController, AudioActionSettingsId songId)
    {
        var action = new AudioAction();
        if (!m_MuteAll && !songId.IsNone)
            Play(action, audioController, songId).Forget();
        return action;
    }

    public void SetMuteEverything(bool muteAll)
    {
        m_MuteAll = muteAll;
        if (muteAll)
            m_Actions.ForEach(action => action.Stop());
    }

    /// <summary>Takes effect only with a priority above every earlier one.</summary>
    public void SetMainAudioControllerPosition(int priority, Vector3 position)
    {
        if (m_MainController == null || priority <= m_PositionPriority)
            return;

        m_PositionPriority = priority;
        m_MainController.Transform.Position = position;
    }

    private async Task Play(AudioAction action, AudioController? controller, AudioActionSettingsId songId)
    {
        var settings = songId.GetSettings();
        if (!settings.Enabled)
            return;

        var clip = await settings.AudioClip.GetSettings().AudioClipSource.LoadObject<AudioClip>();

        // The player may have muted the effects while the clip was loading.
        if (clip == null || m_MuteAll)
            return;

        var source = m_AudioSourceCache.Get(AudioSourceCache.KEY);
        action.Play(controller != null ? controller : m_MainController!, source, settings, clip);
        m_Actions.Add(action);
    }

    /// <summary>
    /// Gives back the sources of the actions that stopped a few frames ago. The frames are counted rather than awaited:
    /// a sound ends every second or so of play, and a frame of play allocates nothing.
    /// </summary>
    private void ReturnFinishedSources()
    {
        for (var i = m_Finishing.Count - 1; i >= 0; i--)
        {
            var (action, framesLeft) = m_Finishing[i];
            if (--framesLeft > 0)
            {
                m_Finishing[i] = (action, framesLeft);
                continue;
            }

            m_Finishing.RemoveAt(i);

            // A source goes down with the controller that it was attached to.
            if (action.FinishAndReturn() is { IsDestroyed: false } source)
                m_AudioSourceCache.Return(AudioSourceCache.KEY, source, setParent: true);
        }
    }
}
