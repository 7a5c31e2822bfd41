using SixRooms.Platform.Services;

namespace SixRooms.Platform.Desktop.Audio;

/// <summary>
/// The sound device opens on a worker while the window opens (probing it takes a while on some machines);
/// the first sound or volume change waits for it. Everything is then handed to the opened output.
/// </summary>
public sealed class OpeningAudio : IAudioOutput, IDisposable
{
    private readonly Task<IAudioOutput> _opening;

    public OpeningAudio(Func<IAudioOutput> open) => _opening = Task.Run(open);

    /// <summary>The opened output (waits for it).</summary>
    public IAudioOutput Output => _opening.GetAwaiter().GetResult();

    public float MasterVolume
    {
        get => Output.MasterVolume;
        set => Output.MasterVolume = value;
    }

    public void PlayOneShot(string clipPath, float volume) => Output.PlayOneShot(clipPath, volume);

    public void Dispose() => (Output as IDisposable)?.Dispose();
}
