/*
 * Pairs each clip name with a function that synthesises it. The caller walks All and hands each
 * function a Synth; the function allocates a buffer of silence, or starts from another recipe's
 * buffer, and adds tones, struck notes, noise and clicks on top of each other. Times are in
 * seconds and pitches in Hz, and whatever runs past the end of the buffer is cut off. Gains only
 * set the balance inside a clip, since Loudness scales the result afterwards. Noise and Click draw
 * from the Synth's random sequence, so reordering those calls changes the samples.
 */
namespace SixRooms.SoundGen;

/// <summary>How each clip of the game is made. The file name is the sound board's clip field name.</summary>
public static class Recipes
{
    /// <summary>
    /// Multiples of the note's frequency, the last two slightly sharp: for C4 the fifth lies at
    /// 261.63 * 5.01 = 1310.8 Hz. Struck reads the weights by the same index, so both arrays must
    /// keep equal length.
    /// </summary>
    private static readonly double[] PianoPartials = { 1, 2, 3, 4, 5.01, 6.02 };
    private static readonly double[] PianoWeights = { 1, 0.45, 0.25, 0.12, 0.06, 0.03 };
    /// <summary>
    /// Apart from the first, these ratios are not whole numbers, which gives the metallic ring.
    /// They pair with BellWeights by index.
    /// </summary>
    private static readonly double[] BellPartials = { 1, 2.76, 5.4, 8.93 };
    private static readonly double[] BellWeights = { 1, 0.5, 0.25, 0.12 };

    /// <summary>The piano's ten keys: C4 D4 E4 F4 G4 A4 B4 C5 D5 E5.</summary>
    public static readonly double[] PianoScale = { 261.63, 293.66, 329.63, 349.23, 392.00, 440.00, 493.88, 523.25, 587.33, 659.25 };

    /// <summary>The radio's direction tones: high for right, low for left.</summary>
    public const double HighTone = 1318.5;
    /// <summary>
    /// Two octaves below HighTone: 1318.5 / 4 is about 329.6.
    /// </summary>
    public const double LowTone = 329.6;

    /// <summary>
    /// Nothing is synthesised while listing; the work happens when Make is called. Names become
    /// file names as they stand, odd spellings included, so renaming one renames its WAV. The
    /// position in the list also decides the seed the clip gets.
    /// </summary>
    public static IEnumerable<(string Name, Func<Synth, float[]> Make)> All()
    {
        yield return ("doorClose", DoorClose);
        yield return ("getItem_SE", GetItem);
        yield return ("selectItem_SE", s => Blip(s, 1400, 0.08));
        yield return ("itemDetail_SE", ItemDetail);
        yield return ("PushRightLeft_SE", s => Swish(s, 0.16, 600, 5000));
        yield return ("PushZoom_SE", Zoom);
        yield return ("unlockGoalPillar", GoalPillar);
        yield return ("lockGoalGate", s => HeavyClunk(s, 2));
        yield return ("checkItem_SE", s => Knock(s, 700, 1));
        yield return ("unlockSafeL", s => Arpeggio(s, new[] { 523.25, 659.25, 783.99, 1046.5 }, 0.09, Wave.Triangle));
        yield return ("inputSafeL", s => Tick(s, 3200));
        yield return ("openSafeL_se", s => MetalDoor(s, opening: true));
        yield return ("closeSafeL_se", s => MetalDoor(s, opening: false));
        yield return ("storeBoxButtonDown", s => Press(s, 900));
        yield return ("storeLight_on", LampOn);
        yield return ("closeShelfBox", s => Knock(s, 220, 1, 0.12));
        yield return ("checkShelfKey", KeyTurn);
        yield return ("windowPass", s => Beep(s, 1046.5, 0.09));
        yield return ("leverDown_se", Lever);
        yield return ("gunShot_se", GunShot);
        yield return ("openStairBoxDoor", s => Hinge(s, 520));
        yield return ("pushStairBoxKey", s => Press(s, 600));
        yield return ("unlockStairBox", s => Unlock(s, 880));
        yield return ("radioPassSound1", DirectionTones);
        yield return ("radioPassSound2", Jingle);
        yield return ("radioNoise", Static);
        yield return ("setBatterySE", s => Snap(s, 1800));
        yield return ("buttonRadioPassSE", s => Tick(s, 2400));
        yield return ("playRadioSe", RadioOn);
        for (var i = 0; i < PianoScale.Length; i++)
        {
            // Gives each lambda its own copy. Capturing i instead would share one variable, which
            // is 10 and out of range once the loop is over, so a caller that collected the list
            // first would fail.
            var f = PianoScale[i];
            yield return ($"piano_{i}", s => Piano(s, f));
        }
        yield return ("insertCord", s => Snap(s, 1200));
        yield return ("unplugCord", Unplug);
        yield return ("openOuletSE", OutletCover);
        yield return ("tvSwtich_SE", TvOn);
        // The clunk's buffer lasts 0.43 s and the two notes are added inside it, at 0.12 and 0.30
        // s.
        yield return ("UnlockSafeM", s => { var b = HeavyClunk(s, 1); Arpeggio(b, s, new[] { 659.25, 987.77 }, 0.12, 0.18); return b; });
        yield return ("checkCamera", Shutter);
        yield return ("doorLock", s => Rattle(s, 5, 900, 0.5));
        yield return ("lockSmallDoor", s => Rattle(s, 3, 1500, 0.3));
        yield return ("lockSmallDoor2", WrongBuzz);
        yield return ("checkTrashBox", Rustle);
        yield return ("menuSelect", s => Blip(s, 880, 0.07));
        yield return ("deskApassButton", s => { var b = Synth.Silence(0.18); s.Click(b, 0, 1500, 0.5); Synth.Tone(b, 0.01, 0.16, 740, 740, 0.35, Wave.Triangle, 0.003, 0.05); return b; });
        yield return ("openWindow_se", WindowSlide);
        yield return ("openDrawer_se", DrawerSlide);
        yield return ("openL2BoxDoor", s => Hinge(s, 780));
        yield return ("putBallet_se", LoadBullet);
    }

    /// <summary>
    /// Tone's length sets how long the glide takes, while decay sets the fading. After 0.12 s the
    /// thump has only slid from 90 to about 82 Hz but is already down to roughly 37%. The click at
    /// 0.09 s is a separate, brighter hit on top.
    /// </summary>
    private static float[] DoorClose(Synth s)
    {
        var b = Synth.Silence(0.7);
        Synth.Tone(b, 0, 0.5, 90, 55, 0.9, Wave.Sine, 0.002, 0.12);
        s.Noise(b, 0, 0.35, 0.7, 60, 900, 0.001, 0.06);
        s.Click(b, 0.09, 2200, 0.35, 0.025);
        return b;
    }

    /// <summary>
    /// Two bell strikes, the second a fifth higher (1975.5 / 1318.5 is about 1.5) and starting
    /// while the first still rings.
    /// </summary>
    private static float[] GetItem(Synth s)
    {
        var b = Synth.Silence(0.65);
        Synth.Struck(b, 0, 0.5, 1318.5, 0.5, BellPartials, BellWeights, 0.25);
        Synth.Struck(b, 0.09, 0.55, 1975.5, 0.45, BellPartials, BellWeights, 0.3);
        return b;
    }

    private static float[] ItemDetail(Synth s)
    {
        var b = Synth.Silence(0.35);
        s.Noise(b, 0, 0.3, 0.5, 1500, 7000, 0.08, 0.1);
        Synth.Tone(b, 0.05, 0.25, 660, 990, 0.25, Wave.Sine, 0.05, 0.12);
        return b;
    }

    /// <summary>
    /// Rise and fade scale with the length. At 0.16 s the noise swells for 0.064 s, then fades to
    /// about 14% by the end, where the envelope's 4 ms release takes it to zero.
    /// </summary>
    private static float[] Swish(Synth s, double length, double low, double high)
    {
        var b = Synth.Silence(length + 0.02);
        s.Noise(b, 0, length, 0.8, low, high, length * 0.4, length * 0.3);
        return b;
    }

    /// <summary>
    /// Swish returns 0.22 s of buffer, which leaves room for the octave glide that ends at 0.18 s.
    /// </summary>
    private static float[] Zoom(Synth s)
    {
        var b = Swish(s, 0.2, 1200, 9000);
        Synth.Tone(b, 0.02, 0.16, 500, 1000, 0.2, Wave.Sine, 0.04, 0.1);
        return b;
    }

    /// <summary>
    /// A low bell and one a fifth above it, 0.15 s later; the second ends at 1.75 s, just inside
    /// the buffer.
    /// </summary>
    private static float[] GoalPillar(Synth s)
    {
        var b = Synth.Silence(1.8);
        Synth.Struck(b, 0, 1.8, 196, 0.6, BellPartials, BellWeights, 0.9);
        Synth.Struck(b, 0.15, 1.6, 293.66, 0.4, BellPartials, BellWeights, 0.8);
        s.Noise(b, 0, 0.4, 0.2, 40, 300, 0.05, 0.2);
        return b;
    }

    /// <summary>
    /// Hits start 0.16 s apart but their thumps last 0.25 s, so neighbours overlap and add up. The
    /// buffer grows by 0.18 s per hit and therefore holds the last one: two hits end at 0.41 s of
    /// 0.61 s.
    /// </summary>
    private static float[] HeavyClunk(Synth s, int hits)
    {
        var b = Synth.Silence(0.25 + hits * 0.18);
        for (var i = 0; i < hits; i++)
        {
            Synth.Tone(b, i * 0.16, 0.25, 120, 70, 0.8, Wave.Sine, 0.001, 0.06);
            s.Noise(b, i * 0.16, 0.12, 0.6, 200, 3000, 0.0005, 0.025);
        }
        return b;
    }

    /// <summary>
    /// The length also sets how fast each click fades, as Click derives its decay from it; 0.12
    /// instead of 0.08 gives a duller, longer knock.
    /// </summary>
    private static float[] Knock(Synth s, double freq, int knocks, double length = 0.08)
    {
        var b = Synth.Silence(knocks * 0.12 + length);
        for (var i = 0; i < knocks; i++) s.Click(b, i * 0.12, freq, 0.8, length);
        return b;
    }

    /// <summary>
    /// Each note lasts 0.4 s, longer than the step, so notes ring over one another. Four notes at
    /// 0.09 s make a clip of 0.76 s.
    /// </summary>
    private static float[] Arpeggio(Synth s, double[] notes, double step, Wave wave)
    {
        var b = Synth.Silence(notes.Length * step + 0.4);
        for (var i = 0; i < notes.Length; i++)
            Synth.Tone(b, i * step, 0.4, notes[i], notes[i], 0.4, wave, 0.004, 0.15);
        return b;
    }

    /// <summary>
    /// Adds to a buffer the caller already filled. Each note is shortened to the time left, so its
    /// release falls inside the buffer instead of being chopped: in a 0.43 s clip, a note at 0.30 s
    /// gets 0.13 s.
    /// </summary>
    private static void Arpeggio(float[] b, Synth s, double[] notes, double start, double step)
    {
        for (var i = 0; i < notes.Length; i++)
            Synth.Struck(b, start + i * step, Math.Min(0.4, b.Length / (double)Synth.Rate - start - i * step), notes[i], 0.3, BellPartials, BellWeights, 0.15);
    }

    /// <summary>
    /// The second click starts just as the first ends, lower and softer: 3200 Hz is followed by
    /// 2400 Hz.
    /// </summary>
    private static float[] Tick(Synth s, double freq)
    {
        var b = Synth.Silence(0.07);
        s.Click(b, 0, freq, 0.7, 0.02);
        s.Click(b, 0.02, freq * 0.75, 0.4, 0.03);
        return b;
    }

    /// <summary>
    /// Opening is a click and then a rising, wavering creak that swells over 0.1 s. Closing starts
    /// all its layers at time zero with almost no attack, so they fuse into one slam with a faint
    /// ring.
    /// </summary>
    private static float[] MetalDoor(Synth s, bool opening)
    {
        var b = Synth.Silence(0.9);
        if (opening)
        {
            Synth.Tone(b, 0.05, 0.6, 280, 420, 0.18, Wave.Saw, 0.1, 0.4, vibrato: 0.03);
            s.Noise(b, 0.05, 0.6, 0.15, 800, 3000, 0.1, 0.3);
            s.Click(b, 0, 1600, 0.6, 0.03);
        }
        else
        {
            Synth.Tone(b, 0, 0.5, 160, 90, 0.7, Wave.Sine, 0.001, 0.09);
            s.Noise(b, 0, 0.3, 0.6, 400, 6000, 0.0005, 0.05);
            Synth.Struck(b, 0, 0.8, 880, 0.12, BellPartials, BellWeights, 0.25);
        }
        return b;
    }

    /// <summary>
    /// The second click is higher than the first (900 Hz, then 1170 Hz), where Tick and Snap step
    /// down.
    /// </summary>
    private static float[] Press(Synth s, double freq)
    {
        var b = Synth.Silence(0.12);
        s.Click(b, 0, freq, 0.8, 0.04);
        s.Click(b, 0.05, freq * 1.3, 0.35, 0.03);
        return b;
    }

    /// <summary>
    /// The tones are a fifth apart and fade slowly; the quiet click at the start marks the switch.
    /// </summary>
    private static float[] LampOn(Synth s)
    {
        var b = Synth.Silence(0.6);
        Synth.Tone(b, 0, 0.55, 880, 880, 0.35, Wave.Sine, 0.01, 0.25);
        Synth.Tone(b, 0.03, 0.5, 1318.5, 1318.5, 0.25, Wave.Sine, 0.01, 0.22);
        s.Click(b, 0, 2500, 0.3, 0.02);
        return b;
    }

    /// <summary>
    /// Three clicks falling in pitch, the last the loudest and longest. Unlock builds on this clip,
    /// so a change here is heard there too.
    /// </summary>
    private static float[] KeyTurn(Synth s)
    {
        var b = Synth.Silence(0.35);
        s.Click(b, 0, 2600, 0.6, 0.025);
        s.Click(b, 0.08, 1900, 0.5, 0.03);
        s.Click(b, 0.2, 1200, 0.8, 0.05);
        return b;
    }

    /// <summary>
    /// The decay of 0.2 s is longer than the beep itself, so a 0.09 s beep still has about 65% of
    /// its level when the release cuts it.
    /// </summary>
    private static float[] Beep(Synth s, double freq, double length)
    {
        var b = Synth.Silence(length + 0.02);
        Synth.Tone(b, 0, length, freq, freq, 0.35, Wave.Square, 0.003, 0.2);
        return b;
    }

    /// <summary>
    /// Six ratchet clicks drop from 2000 to 1100 Hz by 0.30 s, and the thump lands at 0.40 s.
    /// </summary>
    private static float[] Lever(Synth s)
    {
        var b = Synth.Silence(0.8);
        for (var i = 0; i < 6; i++) s.Click(b, i * 0.06, 2000 - i * 180, 0.4, 0.02);
        Synth.Tone(b, 0.4, 0.35, 110, 70, 0.8, Wave.Sine, 0.001, 0.07);
        s.Noise(b, 0.4, 0.2, 0.6, 150, 3000, 0.0005, 0.03);
        return b;
    }

    /// <summary>
    /// The layers can add up to more than 1. That does no harm in a float buffer, because Normalise
    /// brings the peak under its limit before the file is written.
    /// </summary>
    private static float[] GunShot(Synth s)
    {
        var b = Synth.Silence(1.0);
        s.Noise(b, 0, 0.9, 1.0, 80, 9000, 0.0003, 0.09);
        Synth.Tone(b, 0, 0.6, 90, 40, 0.9, Wave.Sine, 0.0005, 0.12);
        s.Noise(b, 0.05, 0.9, 0.25, 200, 1500, 0.05, 0.3);
        return b;
    }

    /// <summary>
    /// The squeak climbs by 35%, from 520 to 702 Hz for instance, and ends at 0.30 s, just before
    /// the closing click.
    /// </summary>
    private static float[] Hinge(Synth s, double freq)
    {
        var b = Synth.Silence(0.45);
        Synth.Tone(b, 0, 0.3, freq, freq * 1.35, 0.2, Wave.Saw, 0.05, 0.2, vibrato: 0.04);
        s.Noise(b, 0, 0.3, 0.1, 1000, 4000, 0.05, 0.15);
        s.Click(b, 0.32, 1400, 0.6, 0.03);
        return b;
    }

    private static float[] Unlock(Synth s, double freq)
    {
        var b = KeyTurn(s);
        // An array can't grow, so the key clicks are copied into one half a second longer. The
        // notes end at 0.75 and 0.83 s, inside its 0.85 s.
        var longer = new float[b.Length + Synth.Rate / 2];
        b.CopyTo(longer, 0);
        Synth.Struck(longer, 0.25, 0.5, freq, 0.35, BellPartials, BellWeights, 0.2);
        Synth.Struck(longer, 0.33, 0.5, freq * 1.5, 0.3, BellPartials, BellWeights, 0.2);
        return longer;
    }

    /// <summary>The radio's answer to its first code: six tones, high = right, low = left, over eight seconds.</summary>
    private static float[] DirectionTones(Synth s)
    {
        var b = Synth.Silence(8.0);
        s.Noise(b, 0, 8.0, 0.05, 300, 4000, 0.2, 0);
        // The order is the message: right, right, left, right, left, left. Tones start every 1.25
        // s from 0.5 s, so the last ends at 7.45 s of 8. Their decay of 0 switches fading off,
        // which keeps each at full level until its release.
        var directions = new[] { HighTone, HighTone, LowTone, HighTone, LowTone, LowTone };
        for (var i = 0; i < directions.Length; i++)
            Synth.Tone(b, 0.5 + i * 1.25, 0.7, directions[i], directions[i], 0.55, Wave.Sine, 0.02, 0);
        return b;
    }

    /// <summary>The radio's little jingle for its second code.</summary>
    private static float[] Jingle(Synth s)
    {
        var b = Synth.Silence(1.5);
        var notes = new[] { 783.99, 659.25, 783.99, 1046.5, 987.77, 1046.5 };
        // Pairs with notes by index, so both need the same length. The wider step from 0.45 to
        // 0.75 s makes the pause in the rhythm, and the longer last note ends at 1.45 s.
        var starts = new[] { 0.0, 0.15, 0.3, 0.45, 0.75, 0.9 };
        for (var i = 0; i < notes.Length; i++)
            Synth.Tone(b, starts[i], i == notes.Length - 1 ? 0.55 : 0.2, notes[i], notes[i], 0.35, Wave.Triangle, 0.005, 0.12);
        s.Noise(b, 0, 1.5, 0.03, 300, 4000, 0.05, 0);
        return b;
    }

    private static float[] Static(Synth s)
    {
        var b = Synth.Silence(2.0);
        s.Noise(b, 0, 2.0, 0.6, 400, 6000, 0.05, 0);
        // A fixed seed of its own places the crackles alike on every run, whatever seed the Synth
        // has; only the noise inside them comes from the Synth.
        var r = new Random(7);
        for (var i = 0; i < 25; i++) s.Click(b, r.NextDouble() * 1.9, 2000 + r.NextDouble() * 3000, 0.4, 0.01);
        return b;
    }

    /// <summary>
    /// Like Tick but louder, with a small gap between the clicks; 1800 Hz is answered by 1260 Hz.
    /// </summary>
    private static float[] Snap(Synth s, double freq)
    {
        var b = Synth.Silence(0.12);
        s.Click(b, 0, freq, 0.9, 0.03);
        s.Click(b, 0.035, freq * 0.7, 0.5, 0.03);
        return b;
    }

    /// <summary>
    /// After the switch click, hiss and a faint rising tone swell in together, like a set warming
    /// up.
    /// </summary>
    private static float[] RadioOn(Synth s)
    {
        var b = Synth.Silence(0.6);
        s.Click(b, 0, 1800, 0.7, 0.03);
        s.Noise(b, 0.05, 0.5, 0.35, 500, 5000, 0.15, 0.2);
        Synth.Tone(b, 0.05, 0.5, 220, 440, 0.12, Wave.Sine, 0.1, 0.3);
        return b;
    }

    /// <summary>
    /// The 30 ms of noise stands for the hammer. Higher partials die sooner: the first fades with a
    /// constant of 0.6 s, the sixth with 0.6 / (1 + 5 * 0.6) = 0.15 s.
    /// </summary>
    private static float[] Piano(Synth s, double freq)
    {
        var b = Synth.Silence(1.4);
        Synth.Struck(b, 0, 1.4, freq, 0.55, PianoPartials, PianoWeights, 0.6);
        s.Noise(b, 0, 0.03, 0.08, 500, 4000, 0.0005, 0.008);
        return b;
    }

    private static float[] Unplug(Synth s)
    {
        var b = Synth.Silence(0.12);
        Synth.Tone(b, 0, 0.06, 700, 300, 0.6, Wave.Sine, 0.001, 0.02);
        s.Click(b, 0.01, 1600, 0.5, 0.03);
        return b;
    }

    /// <summary>
    /// Two light clicks lead to the heavier one at 0.12 s, which shares its start with the scrape.
    /// </summary>
    private static float[] OutletCover(Synth s)
    {
        var b = Synth.Silence(0.35);
        s.Click(b, 0, 2000, 0.4, 0.02);
        s.Click(b, 0.05, 1700, 0.3, 0.02);
        s.Click(b, 0.12, 900, 0.7, 0.05);
        s.Noise(b, 0.12, 0.2, 0.2, 800, 5000, 0.002, 0.05);
        return b;
    }

    /// <summary>
    /// The hum needs 0.2 s to reach full level, so the click and the short hiss are heard first.
    /// </summary>
    private static float[] TvOn(Synth s)
    {
        var b = Synth.Silence(0.7);
        s.Click(b, 0, 1500, 0.7, 0.03);
        Synth.Tone(b, 0.04, 0.6, 120, 120, 0.15, Wave.Triangle, 0.2, 0.5);
        s.Noise(b, 0.04, 0.3, 0.2, 2000, 8000, 0.005, 0.08);
        return b;
    }

    private static float[] Shutter(Synth s)
    {
        var b = Synth.Silence(0.25);
        s.Click(b, 0, 3000, 0.7, 0.02);
        s.Noise(b, 0.01, 0.08, 0.4, 2000, 9000, 0.001, 0.02);
        s.Click(b, 0.11, 2400, 0.6, 0.025);
        return b;
    }

    /// <summary>
    /// Hits are spread evenly over the length and alternate in pitch: five in 0.5 s come every 0.1
    /// s at 900 and 765 Hz.
    /// </summary>
    private static float[] Rattle(Synth s, int hits, double freq, double length)
    {
        var b = Synth.Silence(length + 0.05);
        for (var i = 0; i < hits; i++) s.Click(b, i * (length / hits), freq * (i % 2 == 0 ? 1 : 0.85), 0.7, 0.04);
        return b;
    }

    /// <summary>
    /// The second buzz is a semitone lower, after a gap of 0.04 s.
    /// </summary>
    private static float[] WrongBuzz(Synth s)
    {
        var b = Synth.Silence(0.32);
        Synth.Tone(b, 0, 0.12, 196, 196, 0.4, Wave.Square, 0.003, 0.3);
        Synth.Tone(b, 0.16, 0.14, 185, 185, 0.4, Wave.Square, 0.003, 0.3);
        s.Click(b, 0, 700, 0.3, 0.03);
        return b;
    }

    private static float[] Rustle(Synth s)
    {
        var b = Synth.Silence(0.5);
        // The fixed seed keeps the jitter the same on every run. A burst starts at 0.42 s at the
        // latest and lasts 0.06 s, so the last fits in the 0.5 s buffer.
        var r = new Random(3);
        for (var i = 0; i < 9; i++) s.Noise(b, i * 0.05 + r.NextDouble() * 0.02, 0.06, 0.5 + r.NextDouble() * 0.3, 1500, 8000, 0.003, 0.02);
        return b;
    }

    /// <summary>
    /// Slide and tone stop at 1.0 s; the click at 1.05 s is the window reaching its stop.
    /// </summary>
    private static float[] WindowSlide(Synth s)
    {
        var b = Synth.Silence(1.3);
        s.Noise(b, 0, 1.0, 0.5, 200, 1800, 0.2, 0.6);
        Synth.Tone(b, 0, 1.0, 180, 240, 0.06, Wave.Saw, 0.2, 0.6);
        s.Click(b, 1.05, 1100, 0.7, 0.05);
        return b;
    }

    /// <summary>
    /// The low knock starts exactly where the sliding noise ends.
    /// </summary>
    private static float[] DrawerSlide(Synth s)
    {
        var b = Synth.Silence(0.55);
        s.Noise(b, 0, 0.4, 0.6, 150, 1200, 0.05, 0.2);
        s.Click(b, 0.4, 300, 0.8, 0.08);
        return b;
    }

    /// <summary>
    /// The metallic ring starts together with the second click, so the two are heard as one hit.
    /// </summary>
    private static float[] LoadBullet(Synth s)
    {
        var b = Synth.Silence(0.4);
        s.Click(b, 0, 2800, 0.6, 0.02);
        s.Click(b, 0.12, 1700, 0.8, 0.035);
        Synth.Struck(b, 0.12, 0.25, 2637, 0.15, BellPartials, BellWeights, 0.06);
        s.Click(b, 0.25, 2200, 0.6, 0.03);
        return b;
    }

    /// <summary>
    /// The pitch rises by a quarter, 880 to 1100 Hz for instance, and the fade scales with the
    /// length, so short and long blips keep the same shape.
    /// </summary>
    private static float[] Blip(Synth s, double freq, double length)
    {
        var b = Synth.Silence(length + 0.02);
        Synth.Tone(b, 0, length, freq, freq * 1.25, 0.5, Wave.Sine, 0.002, length / 2.5);
        return b;
    }
}
