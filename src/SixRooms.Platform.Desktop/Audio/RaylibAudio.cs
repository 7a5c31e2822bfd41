/*
 * Plays sound clips through raylib, or hands back a silent output when no audio device is ready. A
 * play looks its clip up in a cache, loading it from the sounds folder on a miss, then takes an
 * idle voice, adds an alias or cuts one short. Disposal releases the cached sounds and then closes
 * the device that Open initialised.
 */
using Raylib_cs;
using SixRooms.Platform.SceneFiles;
using SixRooms.Platform.Services;

namespace SixRooms.Platform.Desktop.Audio;

/// <summary>
/// Sound through the window's audio device. Each clip is loaded on its first play; plays of the same clip
/// overlap through a small pool of aliases sharing the clip's samples.
/// </summary>
public sealed class RaylibAudio : IAudioOutput, IDisposable
{
    /// <summary>How many copies of one clip may sound at once; a further play restarts the oldest.</summary>
    public const int VoicesPerClip = 6;

    private sealed class Clip(Sound source)
    {
        public Sound Source { get; } = source;
        public List<Sound> Voices { get; } = new() { source };
        /// <summary>
        /// Index of the voice to cut when the pool is full; it steps 0 to 5, then returns to 0.
        /// </summary>
        public int Next { get; set; }
    }

    private readonly string _soundsFolder;
    /// <summary>
    /// Keyed by the path as requested, case included; a null value marks a clip that failed to
    /// load.
    /// </summary>
    private readonly Dictionary<string, Clip?> _clips = new(StringComparer.Ordinal);
    private readonly Action<string> _warn;
    private float _masterVolume = 1f;

    private RaylibAudio(string soundsFolder, Action<string> warn)
    {
        _soundsFolder = soundsFolder;
        _warn = warn;
    }

    /// <summary>Opens the audio device; without one the game runs silent.</summary>
    public static IAudioOutput Open(string soundsFolder, Action<string> warn)
    {
        // Must precede InitAudioDevice, whose probing triggers the ALSA messages.
        AlsaQuiet.Apply();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady()) return new SilentAudio();
        return new RaylibAudio(soundsFolder, warn);
    }

    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            // Clamp lets NaN through, hence the finite test: 1.5 becomes 1, -0.2 becomes 0, NaN
            // becomes 1.
            _masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
            Raylib.SetMasterVolume(_masterVolume);
        }
    }

    public void PlayOneShot(string clipPath, float volume)
    {
        if (Load(clipPath) is not { } clip) return;
        var voice = FreeVoice(clip);
        // Set on each play, because a reused voice still carries the volume of its previous one.
        Raylib.SetSoundVolume(voice, float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 1f);
        Raylib.PlaySound(voice);
    }

    private static Sound FreeVoice(Clip clip)
    {
        foreach (var v in clip.Voices)
            if (!Raylib.IsSoundPlaying(v)) return v;
        if (clip.Voices.Count < VoicesPerClip)
        {
            var alias = Raylib.LoadSoundAlias(clip.Source);
            clip.Voices.Add(alias);
            return alias;
        }
        var oldest = clip.Voices[clip.Next];
        clip.Next = (clip.Next + 1) % clip.Voices.Count;
        Raylib.StopSound(oldest);
        return oldest;
    }

    private Clip? Load(string clipPath)
    {
        if (_clips.TryGetValue(clipPath, out var known)) return known;
        Clip? clip = null;
        var file = ContentFile.Resolve(_soundsFolder, clipPath);
        if (file is null || !File.Exists(file))
        {
            _warn($"sound clip not found: {clipPath}");
        }
        else
        {
            var sound = Raylib.LoadSound(file);
            if (Raylib.IsSoundValid(sound)) clip = new Clip(sound);
            else _warn($"sound clip could not be read: {clipPath}");
        }
        // Failures are stored too, so a missing clip warns once and later plays skip the disk.
        _clips[clipPath] = clip;
        return clip;
    }

    public void Dispose()
    {
        foreach (var clip in _clips.Values)
        {
            if (clip is null) continue;
            // Starts at 1 because voice 0 is the source itself; aliases go first, as they share
            // its samples.
            for (var i = 1; i < clip.Voices.Count; i++) Raylib.UnloadSoundAlias(clip.Voices[i]);
            Raylib.UnloadSound(clip.Source);
        }
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
