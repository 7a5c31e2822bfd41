/*
 * Runs each recipe with its own Synth, normalises the samples and writes them as a WAV file.
 */
using SixRooms.SoundGen;

// Makes every clip of the game into content/sounds (or the folder given), each at the same loudness.
var output = args.Length > 0 ? args[0] : FindSoundsFolder();
Directory.CreateDirectory(output);
const float TargetRms = 0.22f;
// Seeds follow list order, so inserting a recipe changes the noise in all later clips.
var seed = 1;
foreach (var (name, make) in Recipes.All())
{
    var samples = make(new Synth(seed++));
    Loudness.Normalise(samples, TargetRms);
    WavFile.Write(Path.Combine(output, name + ".wav"), samples);
    Console.WriteLine($"{name}.wav  {samples.Length / (double)Synth.Rate:0.00} s");
}

static string FindSoundsFolder()
{
    // Climbs from the program's folder until content/scenes exists; content/sounds itself may
    // still be missing.
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
    {
        var candidate = Path.Combine(dir.FullName, "content", "sounds");
        if (Directory.Exists(Path.Combine(dir.FullName, "content", "scenes"))) return candidate;
    }
    throw new DirectoryNotFoundException("run from inside the repository, or name the output folder");
}
