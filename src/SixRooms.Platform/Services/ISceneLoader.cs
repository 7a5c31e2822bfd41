namespace SixRooms.Platform.Services;

/// <summary>Scene loading by name; the switch happens at the next frame boundary.</summary>
public interface ISceneLoader
{
    string ActiveSceneName { get; }
    void LoadScene(string name);

    /// <summary>
    /// Says which scene is likely next, so the host may build it ahead while the current one is idle; a later
    /// load of it then only swaps scenes. Nothing of it runs or is saved before it is loaded.
    /// </summary>
    void Preload(string name)
    {
    }
}
