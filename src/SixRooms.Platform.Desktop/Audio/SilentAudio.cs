using SixRooms.Platform.Services;

namespace SixRooms.Platform.Desktop.Audio;

/// <summary>Used when the machine has no sound device: plays nothing, still keeps the master volume.</summary>
public sealed class SilentAudio : IAudioOutput
{
    public float MasterVolume { get; set; } = 1f;

    public void PlayOneShot(string clipPath, float volume) { }
}
