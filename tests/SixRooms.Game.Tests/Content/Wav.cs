/*
 * Reads 16-bit WAV files into floats and measures them for the sound tests. ReadMono walks the
 * file's chunks and returns samples from -1 up to just under 1, which LoudestWindowRms and
 * Fundamental take as input. Neither measure changes the array.
 */
namespace SixRooms.Game.Tests.Content;

/// <summary>Just enough of a WAV reader to look at the game's clips.</summary>
internal static class Wav
{
    public static float[] ReadMono(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // The first chunk follows the 12-byte RIFF/WAVE header.
        var pos = 12;
        short channels = 1, bits = 16;
        while (pos + 8 <= bytes.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(bytes, pos, 4);
            var size = BitConverter.ToInt32(bytes, pos + 4);
            if (id == "fmt ")
            {
                // Offsets count from the chunk's start, including its 8-byte header. The format
                // chunk must come before the data, or the mono 16-bit defaults apply.
                channels = BitConverter.ToInt16(bytes, pos + 10);
                bits = BitConverter.ToInt16(bytes, pos + 22);
            }
            else if (id == "data")
            {
                if (bits != 16) throw new InvalidDataException($"{path}: {bits}-bit samples");
                var count = size / 2 / channels;
                var samples = new float[count];
                // Steps over whole frames and keeps the first channel; the others are not mixed
                // in.
                for (var i = 0; i < count; i++) samples[i] = BitConverter.ToInt16(bytes, pos + 8 + i * 2 * channels) / 32768f;
                return samples;
            }
            // Chunks are padded to an even length: a size of 5 advances 8 + 5 + 1 = 14 bytes.
            pos += 8 + size + (size & 1);
        }
        throw new InvalidDataException($"{path}: no data chunk");
    }

    public static double LoudestWindowRms(float[] samples)
    {
        // 2205 samples are 50 ms at 44100 Hz; windows overlap by about half.
        const int window = 2205;
        double best = 0;
        for (var start = 0; start < samples.Length; start += window / 2)
        {
            double sum = 0;
            var end = Math.Min(samples.Length, start + window);
            for (var i = start; i < end; i++) sum += samples[i] * samples[i];
            // A short window at the end is still divided by the full length, so it counts as
            // quieter.
            best = Math.Max(best, Math.Sqrt(sum / window));
        }
        return best;
    }

    /// <summary>The strongest period by autocorrelation, as a frequency between the bounds.</summary>
    public static double Fundamental(float[] samples, int rate, double minHz, double maxHz)
    {
        var n = Math.Min(samples.Length, 8192);
        var minLag = (int)(rate / maxHz);
        var maxLag = (int)(rate / minHz);
        var corr = new double[maxLag + 2];
        // Goes one lag past maxLag so that the peak test can read corr[lag + 1].
        for (var lag = minLag; lag <= maxLag + 1; lag++)
        {
            double sum = 0;
            for (var i = 0; i + lag < n; i++) sum += samples[i] * samples[i + lag];
            // Dividing by the number of products keeps long lags, which have fewer, comparable.
            // The clip must be longer than the largest lag.
            corr[lag] = sum / (n - lag);
        }
        // A 440 Hz tone at 44100 Hz repeats about every 100 samples, so lags 100 and 200 both
        // score high; the scan from the short end returns 100, or 441 Hz.
        var best = corr.Skip(minLag).Max();
        // Every multiple of the period correlates too; the fundamental is the first strong peak.
        for (var lag = minLag + 1; lag <= maxLag; lag++)
            if (corr[lag] >= 0.85 * best && corr[lag] >= corr[lag - 1] && corr[lag] >= corr[lag + 1])
                return (double)rate / lag;
        // Reached when no inner peak is strong enough, for instance when the best lag lies at the
        // edge of the range.
        return (double)rate / Array.IndexOf(corr, best);
    }
}
