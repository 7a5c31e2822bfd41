using SixRooms.Desktop;
using SixRooms.Platform.Desktop;
using SixRooms.Gallery;
using SixRooms.Platform.SceneFiles;

// Renders every view of the shipped scenes through the game's own renderer, one PNG each, and a contact
// sheet of them all. Needs a display (run it under xvfb-run).
// Usage: Gallery [out-folder] [--size WxH] [--only TEXT]   (default folder tools/Gallery/out, default size
// 1344x621; --only keeps the views whose name contains TEXT, for a quick look at one room)
string? folder = null;
string? only = null;
var (width, height) = (SixRoomsGame.WindowWidth, SixRoomsGame.WindowHeight);
for (var i = 0; i < args.Length; i++)
{
    if (args[i] == "--size" && i + 1 < args.Length && TryParseSize(args[++i], out var size)) (width, height) = size;
    else if (args[i] == "--only" && i + 1 < args.Length) only = args[++i];
    else if (!args[i].StartsWith("--", StringComparison.Ordinal) && folder is null) folder = args[i];
    else
    {
        Console.Error.WriteLine("usage: Gallery [out-folder] [--size WxH] [--only TEXT]");
        return 64;
    }
}
if (!DesktopApp.HasDisplay())
{
    Console.Error.WriteLine("gallery: no display; run it as  xvfb-run -a dotnet run --project tools/Gallery -c Release");
    return 3;
}

var content = ContentPaths.Find();
folder = Path.GetFullPath(folder ?? Path.Combine(Path.GetDirectoryName(content.Root)!, "tools", "Gallery", "out"));
Directory.CreateDirectory(folder);
Shots.ClearOld(folder);

var warnings = new List<string>();
Shots shots;
using (var stage = new Stage(content, width, height, warnings))
{
    shots = new Shots(stage, folder, only);
    AllViews.Take(stage, shots, warnings);
}

var sheet = ContactSheet.Write(shots.Taken, folder, Path.Combine(content.Fonts, SixRoomsGame.FontFile),
    $"{SixRoomsGame.Title} ― {shots.Taken.Count} views at {width}x{height}");
foreach (var w in warnings.Distinct()) Console.Error.WriteLine($"warning: {w}");
Console.WriteLine(sheet);
return 0;

static bool TryParseSize(string text, out (int W, int H) size)
{
    size = default;
    var parts = text.Split('x', 'X');
    if (parts.Length != 2 || !int.TryParse(parts[0], out var w) || !int.TryParse(parts[1], out var h)) return false;
    if (w is < 320 or > 4096 || h is < 148 or > 4096) return false;
    size = (w, h);
    return true;
}
