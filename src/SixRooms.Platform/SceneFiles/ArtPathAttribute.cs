namespace SixRooms.Platform.SceneFiles;

/// <summary>
/// Marks a string field or property (or an array or list of strings) that holds picture paths under content/art; the scene
/// file loader checks that each picture exists.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ArtPathAttribute : Attribute
{
}
