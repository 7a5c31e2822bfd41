namespace SixRooms.SoundGen;

/// <summary>Brings every clip to one loudness without clipping.</summary>
public static class Loudness
{
    /// <summary>The peak every clip may reach at most (about -1 dBFS).</summary>
    public const float PeakLimit = 0.89f;

    /// <summary>
    /// Scales the clip so its loudest 50 ms window has the target RMS, then pulls it down if that would
    /// push the peak past the limit. Short clicks and long tones then sound about equally loud.
    /// </summary>
    public static void Normalise(float[] samples, float targetRms)
    {
        var loudest = LoudestWindowRms(samples);
        if (loudest <= 0) return;
        var gain = targetRms / loudest;
        var peak = samples.Max(Math.Abs) * gain;
        if (peak > PeakLimit) gain *= PeakLimit / peak;
        for (var i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    public static float LoudestWindowRms(float[] samples)
    {
        var window = Synth.Rate / 20;
        double best = 0;
        for (var start = 0; start < samples.Length; start += window / 2)
        {
            double sum = 0;
            var end = Math.Min(samples.Length, start + window);
            for (var i = start; i < end; i++) sum += samples[i] * samples[i];
            best = Math.Max(best, Math.Sqrt(sum / window));
        }
        return (float)best;
    }
}
