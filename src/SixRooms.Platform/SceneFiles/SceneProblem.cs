namespace SixRooms.Platform.SceneFiles;

/// <summary>Something a loaded scene lacks: where it was declared, the object, the component, what is wrong.</summary>
public sealed record SceneProblem(string? Origin, string ObjectPath, string Component, string Message)
{
    public override string ToString() =>
        $"{(Origin is null ? "" : Origin + ": ")}{ObjectPath} {Component}: {Message}";
}
