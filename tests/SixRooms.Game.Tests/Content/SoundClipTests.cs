/*
 * Checks the shipped WAV files by measuring their samples, with no audio device involved. Each
 * test loads a clip through Wav.ReadMono and measures its peak, its loudest window or its pitch.
 * The effect clips come from the AudioClip fields of CallSound, so field names and file names must
 * match. The radio test also builds the game scene, because the timing and pattern it checks the
 * sound against are held by the ToneCue component there.
 */
using System.Reflection;
using SixRooms.Game.Sound;
using SixRooms.Platform.Ui;

namespace SixRooms.Game.Tests.Content;

/// <summary>The shipped clips: one for every effect of the board, none clipping, all about equally loud, the piano in tune.</summary>
public class SoundClipTests
{
    private static readonly string Sounds = Path.Combine(RepoPaths.Content, "sounds");

    /// <summary>
    /// Reflection turns each public AudioClip field of CallSound into a test case, so a new field
    /// fails until a WAV of the same name exists. The piano clips are added by number, piano_0 to
    /// piano_9.
    /// </summary>
    public static IEnumerable<object[]> BoardClipNames() =>
        typeof(CallSound).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(AudioClip))
            .Select(f => new object[] { f.Name })
            .Concat(Enumerable.Range(0, 10).Select(i => new object[] { $"piano_{i}" }));

    [Theory]
    [MemberData(nameof(BoardClipNames))]
    public void Every_effect_has_its_clip_without_clipping_at_an_even_loudness(string clip)
    {
        var samples = Wav.ReadMono(Path.Combine(Sounds, clip + ".wav"));

        Assert.True(samples.Length > 1000, "the clip is too short to hear");
        var peak = samples.Max(Math.Abs);
        Assert.True(peak < 0.95f, $"peak {peak:0.000} is at the edge of clipping");
        // Converts RMS to decibels relative to full scale: the allowed -17 to -10 dB is an RMS of
        // about 0.14 to 0.32.
        var loudestDb = 20 * Math.Log10(Wav.LoudestWindowRms(samples));
        Assert.InRange(loudestDb, -17.0, -10.0);
    }

    [Fact]
    public void The_piano_keys_play_a_scale_from_middle_c()
    {
        double[] scale = { 261.63, 293.66, 329.63, 349.23, 392.00, 440.00, 493.88, 523.25, 587.33, 659.25 };
        for (var i = 0; i < scale.Length; i++)
        {
            var samples = Wav.ReadMono(Path.Combine(Sounds, $"piano_{i}.wav"));
            var pitch = Wav.Fundamental(samples, 44100, 200, 800);
            // The 1.5 % tolerance is far below a semitone (about 6 %), so a neighbouring note
            // fails.
            Assert.InRange(pitch, scale[i] * 0.985, scale[i] * 1.015);
        }
    }

    [Fact]
    public void The_radio_tones_are_clearly_high_and_low_and_the_radio_shows_them_when_they_sound()
    {
        var samples = Wav.ReadMono(Path.Combine(Sounds, "radioPassSound1.wav"));
        // The cue the radio shows beside its display carries the clip's timing and its high and low.
        var scene = GameScenes.Build(GameScenes.Game, new FakeServices());
        var cue = scene.FindPath("/Canvas/Items/itemList/radio/radio_panel/radioPass/radioToneCue")!
            .GetComponent<SixRooms.Game.Presentation.ToneCue>()!;
        Assert.Equal("HHLHLL", cue.pattern); // right, right, left, right, left, left
        for (var i = 0; i < cue.pattern.Length; i++)
        {
            // Starts 0.1 s into the cue; the pitch is then taken over 8192 samples, about 0.19 s.
            var start = (int)((cue.firstAt + i * cue.every + 0.1) * 44100);
            var pitch = Wav.Fundamental(samples[start..(start + 8192)], 44100, 200, 2000);
            if (cue.pattern[i] == 'H') Assert.True(pitch > 1000, $"tone {i} is {pitch:0} Hz, not high");
            else Assert.True(pitch < 500, $"tone {i} is {pitch:0} Hz, not low");
            // Just after the cue goes dark, the tone has ended too.
            var quiet = (int)((cue.firstAt + i * cue.every + cue.lasts + 0.1) * 44100);
            // Both slices are 4410 samples (0.1 s), so their loudness compares directly.
            var loud = Wav.LoudestWindowRms(samples[start..(start + 4410)]);
            var after = Wav.LoudestWindowRms(samples[quiet..(quiet + 4410)]);
            Assert.True(after < loud / 3, $"tone {i} still sounds after its cue ({after:0.000} against {loud:0.000})");
        }
    }
}
