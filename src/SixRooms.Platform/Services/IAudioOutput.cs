namespace SixRooms.Platform.Services;

/// <summary>Sound output: fire-and-forget clips mixed freely, under one master gain.</summary>
public interface IAudioOutput
{
    /// <summary>Global gain 0..1 applied to everything played.</summary>
    float MasterVolume { get; set; }

    /// <summary>Starts the clip at once; never stops or queues anything already playing.</summary>
    void PlayOneShot(string clipPath, float volume);
}
