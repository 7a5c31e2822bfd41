using SkiaSharp;

namespace SixRooms.Gallery;

/// <summary>One picture of the gallery: its file and the label it carries on the contact sheet.</summary>
internal sealed record Shot(string File, string Label);

/// <summary>Writes each captured frame as a numbered PNG, in the order they were taken (only the views whose name
/// contains <paramref name="only"/>, when given).</summary>
internal sealed class Shots(Stage stage, string folder, string? only = null) : IViewTaker
{
    private readonly List<Shot> _taken = new();

    public IReadOnlyList<Shot> Taken => _taken;

    public void Take(string name, string label)
    {
        if (only is not null && !name.Contains(only, StringComparison.OrdinalIgnoreCase)) return;
        using var frame = stage.Capture();
        var file = Path.Combine(folder, $"{_taken.Count:D3}-{Safe(name)}.png");
        using (var data = frame.Encode(SKEncodedImageFormat.Png, 100))
        using (var stream = File.Create(file))
            data.SaveTo(stream);
        _taken.Add(new Shot(file, label));
        Console.WriteLine($"  {Path.GetFileName(file)}  {label}");
    }

    /// <summary>Object names become file names: letters, digits, '-' and '_' only.</summary>
    private static string Safe(string name) =>
        new(name.Select(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '_').ToArray());

    /// <summary>Pictures a previous run left behind, so a view that is gone does not linger in the folder.</summary>
    public static void ClearOld(string folder)
    {
        foreach (var file in Directory.EnumerateFiles(folder, "*.png"))
        {
            var name = Path.GetFileName(file);
            var numbered = name.Length > 4 && name[..3].All(char.IsAsciiDigit) && name[3] == '-';
            if (numbered || name == ContactSheet.FileName) File.Delete(file);
        }
    }
}
