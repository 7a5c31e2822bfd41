namespace SixRooms.SoundGen;

/// <summary>A mono buffer of samples at the shared rate, with the handful of shapes the game's clips are made of.</summary>
public sealed class Synth
{
    public const int Rate = 44100;
    private readonly Random _random;

    public Synth(int seed) => _random = new Random(seed);

    public static float[] Silence(double seconds) => new float[(int)(seconds * Rate)];

    /// <summary>A tone whose frequency glides from f0 to f1, shaped by an attack and an exponential decay.</summary>
    public static void Tone(float[] buf, double start, double length, double f0, double f1, double gain,
        Wave wave = Wave.Sine, double attack = 0.005, double decay = 0.2, double vibrato = 0)
    {
        var s0 = (int)(start * Rate);
        var n = (int)(length * Rate);
        double phase = 0;
        for (var i = 0; i < n && s0 + i < buf.Length; i++)
        {
            var t = (double)i / Rate;
            var f = f0 + (f1 - f0) * (t / length);
            if (vibrato > 0) f *= 1 + vibrato * Math.Sin(2 * Math.PI * 5.5 * t);
            phase += f / Rate;
            var p = phase - Math.Floor(phase);
            var v = wave switch
            {
                Wave.Sine => Math.Sin(2 * Math.PI * p),
                Wave.Triangle => 1 - 4 * Math.Abs(p - 0.5),
                Wave.Square => p < 0.5 ? 0.6 : -0.6,
                Wave.Saw => 2 * p - 1,
                _ => 0,
            };
            buf[s0 + i] += (float)(v * gain * Envelope(t, length, attack, decay));
        }
    }

    /// <summary>Noise through a simple band filter: low and high cut-offs in Hz.</summary>
    public void Noise(float[] buf, double start, double length, double gain, double lowCut, double highCut,
        double attack = 0.002, double decay = 0.1)
    {
        var s0 = (int)(start * Rate);
        var n = (int)(length * Rate);
        var lp = OnePole(highCut);
        var hp = OnePole(lowCut);
        double low = 0, lowForHigh = 0;
        for (var i = 0; i < n && s0 + i < buf.Length; i++)
        {
            var t = (double)i / Rate;
            var white = _random.NextDouble() * 2 - 1;
            low += lp * (white - low);
            lowForHigh += hp * (low - lowForHigh);
            var band = low - lowForHigh;
            buf[s0 + i] += (float)(band * gain * Envelope(t, length, attack, decay));
        }
    }

    /// <summary>A struck, bell- or piano-like note: harmonics that die away, higher ones sooner.</summary>
    public static void Struck(float[] buf, double start, double length, double freq, double gain,
        double[] partials, double[] weights, double decay)
    {
        for (var k = 0; k < partials.Length; k++)
            Tone(buf, start, length, freq * partials[k], freq * partials[k], gain * weights[k], Wave.Sine, 0.003, decay / (1 + k * 0.6));
    }

    /// <summary>A short knock or click: a falling blip with a breath of noise.</summary>
    public void Click(float[] buf, double start, double freq, double gain, double length = 0.03)
    {
        Tone(buf, start, length, freq, freq * 0.6, gain, Wave.Sine, 0.0005, length / 3);
        Noise(buf, start, length * 0.6, gain * 0.5, freq * 0.5, Math.Min(freq * 4, 16000), 0.0003, length / 5);
    }

    private static double OnePole(double cutoff) => 1 - Math.Exp(-2 * Math.PI * cutoff / Rate);

    private static double Envelope(double t, double length, double attack, double decay)
    {
        var a = attack > 0 ? Math.Min(1, t / attack) : 1;
        var d = decay > 0 ? Math.Exp(-(t - Math.Min(t, attack)) / decay) : 1;
        var release = Math.Min(1, (length - t) / 0.004); // no click at the end
        return a * d * Math.Max(0, release);
    }
}

public enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
}
