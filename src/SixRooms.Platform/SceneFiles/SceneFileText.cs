using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace SixRooms.Platform.SceneFiles;

/// <summary>One parsed scene file: its root node and the name it is reported under.</summary>
internal sealed class SceneFileText
{
    private SceneFileText(string fullPath, string relative, YamlNode root)
    {
        FullPath = fullPath;
        Relative = relative;
        Root = root;
    }

    public string FullPath { get; }

    /// <summary>The file relative to the scenes folder, with forward slashes, as errors name it.</summary>
    public string Relative { get; }

    public YamlNode Root { get; }

    public string Folder => Path.GetDirectoryName(FullPath)!;

    public static SceneFileText Parse(string fullPath, string relative)
    {
        var stream = new YamlStream();
        // Read whole: the parser reads a character at a time, far faster from a string than from a file stream.
        var text = SceneFileBytes.Text(File.ReadAllBytes(fullPath), relative);
        try
        {
            stream.Load(new StringReader(text));
        }
        catch (YamlException e)
        {
            throw new SceneFileException(new SourceSpot(relative, (int)e.Start.Line, (int)e.Start.Column),
                $"not valid YAML: {e.Message}", e);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or InvalidCastException)
        {
            // The parser's own state errors carry no place; the end of the file is where it gave up.
            var lines = text.Split('\n');
            throw new SceneFileException(new SourceSpot(relative, lines.Length, lines[^1].Length + 1), $"not valid YAML: {e.Message}", e);
        }
        if (stream.Documents.Count == 0)
            throw new SceneFileException(new SourceSpot(relative, 1, 1), "the file is empty");
        if (stream.Documents.Count > 1)
            throw new SceneFileException(Spot(relative, stream.Documents[1].RootNode), "a scene file holds one document");
        return new SceneFileText(fullPath, relative, stream.Documents[0].RootNode);
    }

    public SourceSpot SpotOf(YamlNode node) => Spot(Relative, node);

    public SceneFileException Error(YamlNode node, string problem) => new(SpotOf(node), problem);

    private static SourceSpot Spot(string relative, YamlNode node) =>
        new(relative, (int)node.Start.Line, (int)node.Start.Column);
}
