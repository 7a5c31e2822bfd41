namespace SixRooms.Game;

/// <summary>The scene objects the game's components find by name: the hub and the sound effect board.</summary>
public static class SceneNames
{
    public const string Hub = "GameManager";
    public const string SoundBoard = "SoundManger";
}
