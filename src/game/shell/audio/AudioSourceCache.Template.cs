/*
 * Builds the audio source object that AudioSystemSettings names as its template by default.
 */
using Orvane.Platform.Audio;

namespace Music;

public sealed partial class AudioSourceCache
{
    public const string TEMPLATE = "Audio/Source";

    [Template(TEMPLATE)]
    private static SceneObject Build() => new SceneObject("AudioSource").AddComponent<AudioSource>().SceneObject;
}
