namespace SixRooms.Platform.Services;

/// <summary>Sound output: fire-and-forget clips mixed freely, under one master gain.</summary>
public interface IAudioOutput
{
    /// <summary>Global gain 0..1 applied to everything played.</summary>
    float MasterVolume { get; set; }

    /// <summary>Starts the clip at once; never stops or queues anything already playing.</summary>
    void PlayOneShot(string clipPath, float volume);
}

/// <summary>Remembers what was played, for tests and for a machine without a sound device.</summary>
public sealed class RecordingAudio : IAudioOutput
{
    public float MasterVolume { get; set; } = 1f;
    public List<(string Clip, float Volume)> Played { get; } = new();

    public void PlayOneShot(string clipPath, float volume) => Played.Add((clipPath, volume * MasterVolume));
}
