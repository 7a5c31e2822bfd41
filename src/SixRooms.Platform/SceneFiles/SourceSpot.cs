namespace SixRooms.Platform.SceneFiles;

/// <summary>A place in a scene file: the file relative to the scenes folder, 1-based line and column.</summary>
public readonly record struct SourceSpot(string File, int Line, int Column)
{
    public override string ToString() => Line > 0 ? $"{File}:{Line}:{Column}" : File;
}
