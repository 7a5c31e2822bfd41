using System.Collections.Concurrent;
using System.Text;

namespace SixRooms.Platform.SceneFiles;

/// <summary>
/// A quick look at the start of a sound clip or picture a scene names, so a file that is not what its name says
/// (cut off to nothing, overwritten, something else renamed) is reported where the scene names it instead of
/// playing silently or drawing nothing later. Only the file's opening is read.
/// </summary>
internal static class MediaFileCheck
{
    private const int PictureOpening = 4096;

    // Each file found is looked at once per run: the game scene names many pictures more than once and is
    // built again whenever the player comes back from the title. A file not found is looked for again.
    private static readonly ConcurrentDictionary<string, string?> Seen = new(StringComparer.Ordinal);

    /// <summary>What the checks return for a file that is not there (compared by reference).</summary>
    public static readonly string Missing = new("is missing".AsSpan());

    /// <summary>What is wrong with a sound clip, <see cref="Missing"/>, or null when it opens as a WAV file.</summary>
    public static string? SoundProblemOnce(string file) => Once(file, SoundProblem);

    /// <summary>What is wrong with a picture, <see cref="Missing"/>, or null when it opens as an SVG document.</summary>
    public static string? PictureProblemOnce(string file) => Once(file, PictureProblem);

    private static string? Once(string file, Func<string, string?> check)
    {
        if (Seen.TryGetValue(file, out var known)) return known;
        var problem = check(file);
        if (!ReferenceEquals(problem, Missing)) Seen.TryAdd(file, problem);
        return problem;
    }

    /// <summary>What is wrong with a sound clip, <see cref="Missing"/>, or null when it opens as a WAV file.</summary>
    public static string? SoundProblem(string file)
    {
        if (Opening(file, 12, out var error) is not { } head) return error;
        if (head.Length < 12) return "is not a WAV sound: it is too short to hold a WAV header";
        var riff = Encoding.ASCII.GetString(head, 0, 4);
        var wave = Encoding.ASCII.GetString(head, 8, 4);
        return riff == "RIFF" && wave == "WAVE" ? null : "is not a WAV sound: it does not start with a RIFF/WAVE header";
    }

    /// <summary>What is wrong with a picture, <see cref="Missing"/>, or null when it opens as an SVG document.</summary>
    public static string? PictureProblem(string file)
    {
        if (Opening(file, PictureOpening, out var error) is not { } head) return error;
        return Encoding.UTF8.GetString(head).Contains("<svg", StringComparison.Ordinal)
            ? null
            : "is not an SVG picture: no <svg element at its start";
    }

    private static byte[]? Opening(string file, int count, out string? error)
    {
        error = null;
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.None);
            var buffer = new byte[count];
            var read = 0;
            while (read < count && stream.Read(buffer, read, count - read) is var n and > 0) read += n;
            return buffer[..read];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Opening is the look for the file too: only a file that would not open is looked for.
            error = File.Exists(file) ? "cannot be read: " + e.Message : Missing;
            return null;
        }
    }
}
