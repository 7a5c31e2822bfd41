namespace SixRooms.Platform.SceneFiles;

/// <summary>A scene file that cannot be loaded; the message reads "file.yaml:LINE:COL: what is wrong".</summary>
public sealed class SceneFileException : Exception
{
    public SceneFileException(SourceSpot spot, string problem, Exception? inner = null)
        : base($"{spot}: {problem}", inner)
    {
        Spot = spot;
        Problem = problem;
    }

    public SourceSpot Spot { get; }

    /// <summary>The scene file, relative to the scenes folder.</summary>
    public string File => Spot.File;

    public int Line => Spot.Line;
    public int Column => Spot.Column;

    /// <summary>What is wrong, without the place.</summary>
    public string Problem { get; }
}
