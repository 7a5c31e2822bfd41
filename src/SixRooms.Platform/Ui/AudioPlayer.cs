using SixRooms.Platform.Scene;

namespace SixRooms.Platform.Ui;

/// <summary>Plays clips on the audio output at its own volume, under the master volume.</summary>
public sealed class AudioPlayer : Component
{
    public float volume = 1f;

    /// <summary>Starts the clip at once; an empty clip plays nothing.</summary>
    public void PlayOneShot(AudioClip? clip)
    {
        if (clip is null || string.IsNullOrEmpty(clip.Path)) return;
        Services.Audio.PlayOneShot(clip.Path, volume);
    }
}
