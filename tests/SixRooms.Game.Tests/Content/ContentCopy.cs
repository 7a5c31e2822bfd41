/*
 * Gives a test its own scene files to edit while the shipped ones stay unchanged. The constructor
 * copies each YAML scene into a uniquely named temporary folder, Edit and Spot work on those
 * copies by scene file name, and Dispose deletes the folder, so the object has to outlive any game
 * started on Content.
 */
using SixRooms.Platform.SceneFiles;

namespace SixRooms.Game.Tests.Content;

/// <summary>The shipped scenes copied to a temporary folder, next to links to the shipped pictures and sounds.</summary>
internal sealed class ContentCopy : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "sixrooms-wiring-" + Guid.NewGuid().ToString("N"));

    public ContentCopy()
    {
        foreach (var file in Directory.GetFiles(Path.Combine(RepoPaths.Content, "scenes"), "*.yaml", SearchOption.AllDirectories))
        {
            var target = Path.Combine(_root, "scenes", Path.GetRelativePath(Path.Combine(RepoPaths.Content, "scenes"), file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        // Only the scenes are real copies; a write through these links would reach the shipped
        // files.
        foreach (var folder in new[] { "art", "sounds", "fonts" })
            Directory.CreateSymbolicLink(Path.Combine(_root, folder), Path.Combine(RepoPaths.Content, folder));
    }

    public ContentPaths Content => new(_root);

    public void Edit(string scene, Func<string, string> change)
    {
        var path = Path.Combine(_root, "scenes", scene);
        var before = File.ReadAllText(path);
        var after = change(before);
        // A replacement that matches nothing would leave the scene as shipped and the test
        // checking nothing, so it fails here.
        Assert.NotEqual(before, after);
        File.WriteAllText(path, after);
    }

    /// <summary>"line:column" (1-based) of the word on the one line that holds the text.</summary>
    public string Spot(string scene, string lineText, string word)
    {
        var lines = File.ReadAllLines(Path.Combine(_root, "scenes", scene));
        var index = Array.FindIndex(lines, l => l.Contains(lineText, StringComparison.Ordinal));
        Assert.True(index >= 0, $"{scene} has no line with {lineText}");
        return $"{index + 1}:{lines[index].IndexOf(word, StringComparison.Ordinal) + 1}";
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);
}
