namespace SixRooms.Platform.SceneFiles;

/// <summary>A component that can tell, once its scene is loaded, what its scene file left wrong or missing.</summary>
public interface ISceneChecked
{
    /// <summary>One line per problem; nothing when the component has all it needs.</summary>
    IEnumerable<string> Check();
}
