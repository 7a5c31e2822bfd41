namespace SixRooms.Platform.Scene;

/// <summary>
/// The scene gives every public object and component field this class declares (by the component's entry or by
/// objects that fill them); one left empty is a broken reference the validator reports. Fields marked
/// <see cref="SceneOptionalAttribute"/> may stay empty.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SceneWiredAttribute : Attribute;

/// <summary>A reference of a <see cref="SceneWiredAttribute"/> class the scene may leave empty.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SceneOptionalAttribute : Attribute;
