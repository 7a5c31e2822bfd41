using SixRooms.Platform.Scene;

namespace SixRooms.Platform.SceneFiles;

/// <summary>A scene built from its files, not yet live, with where each component was declared.</summary>
public sealed class LoadedScene
{
    private readonly Dictionary<Component, SourceSpot> _origins;
    private readonly HashSet<Component> _bare;

    internal LoadedScene(GameScene scene, Dictionary<Component, SourceSpot> origins, HashSet<Component> bare)
    {
        Scene = scene;
        _origins = origins;
        _bare = bare;
    }

    public GameScene Scene { get; }

    /// <summary>The file and line of the component's entry, when it came from a scene file.</summary>
    public SourceSpot? OriginOf(Component component) =>
        _origins.TryGetValue(component, out var spot) ? spot : null;

    /// <summary>Whether the component's entry gave only its type: it is there for its operations, not its state.</summary>
    public bool IsBare(Component component) => _bare.Contains(component);
}
