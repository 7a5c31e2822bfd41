using SixRooms.Platform.Services;

namespace SixRooms.Testing;

/// <summary>Remembers what was played and at what volume it was asked for; the master volume is only kept.</summary>
public sealed class RecordingAudio : IAudioOutput
{
    public float MasterVolume { get; set; } = 1f;
    public List<(string Clip, float Volume)> Played { get; } = new();

    public void PlayOneShot(string clipPath, float volume) => Played.Add((clipPath, volume));
}
