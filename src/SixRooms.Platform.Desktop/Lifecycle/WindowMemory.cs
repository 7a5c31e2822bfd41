using System.Text.Json;
using System.Text.Json.Serialization;

namespace SixRooms.Platform.Desktop.Lifecycle;

/// <summary>Where the window was, in screen pixels, as it was last left windowed, and whether it was fullscreen.</summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen);

/// <summary>
/// Keeps the window's placement in a small file of its own, beside the saved game and never inside it. A
/// missing, damaged or implausible file means the defaults; writing goes through a temporary file renamed
/// over the old one, and a failed write only costs the placement.
/// </summary>
public sealed class WindowMemory(string path)
{
    private const int MaxSide = 16384;

    public string Path { get; } = path;

    public WindowPlacement? Load()
    {
        try
        {
            if (!File.Exists(Path)) return null;
            var p = JsonSerializer.Deserialize(File.ReadAllText(Path), WindowMemoryJson.Default.WindowPlacement);
            return p is { Width: >= 1 and <= MaxSide, Height: >= 1 and <= MaxSide, X: > -MaxSide and < MaxSide, Y: > -MaxSide and < MaxSide } ? p : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            return null;
        }
    }

    /// <returns>What went wrong, or null when the placement was written.</returns>
    public string? Save(WindowPlacement placement)
    {
        var temporary = Path + ".tmp";
        try
        {
            var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.WriteAllText(temporary, JsonSerializer.Serialize(placement, WindowMemoryJson.Default.WindowPlacement));
            File.Move(temporary, Path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(temporary);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
            }
            return e.Message;
        }
    }
}

[JsonSerializable(typeof(WindowPlacement))]
[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
internal sealed partial class WindowMemoryJson : JsonSerializerContext;
