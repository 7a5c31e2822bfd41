using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;

namespace SixRooms.Game;

/// <summary>Builds the game's scenes by name from the content folder.</summary>
public static class GameScenes
{
    public const string Title = "TitleScene";
    public const string Game = "GameScene";
    public const string NormalEnd = "NormalEnd";
    public const string TrueEnd = "TrueEnd";

    /// <summary>Loads content/scenes/{name}.yaml into a scene that is built but not yet live.</summary>
    public static GameScene Build(string name, IGameServices services) =>
        throw new NotImplementedException("scene files are not wired yet");
}
