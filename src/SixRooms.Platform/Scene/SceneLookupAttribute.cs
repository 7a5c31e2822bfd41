namespace SixRooms.Platform.Scene;

/// <summary>
/// A reference the component finds by object name when its scene goes live, before any of its own steps run:
/// the first active object of that name or, for a component field, that object's component of the field's
/// type. A missing object is a fault of the scene, reported by the validator and at start; an optional lookup
/// leaves the field empty instead (a scene that has no such object on purpose).
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SceneLookupAttribute(string objectName) : Attribute
{
    public string ObjectName { get; } = objectName;

    public bool Optional { get; init; }
}
