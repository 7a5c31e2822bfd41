namespace SixRooms.Platform.Scene;

/// <summary>The number of entries the game's operations index in this array; the scene must give at least that many.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SceneArrayAttribute(int length) : Attribute
{
    public int Length { get; } = length;
}
