namespace SixRooms.Platform.Services;

/// <summary>Scene loading by name; the switch happens at the next frame boundary.</summary>
public interface ISceneLoader
{
    string ActiveSceneName { get; }
    void LoadScene(string name);
}
