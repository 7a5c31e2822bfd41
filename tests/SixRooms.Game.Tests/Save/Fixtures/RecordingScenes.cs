using SixRooms.Platform.Services;

namespace SixRooms.Game.Tests.Save.Fixtures;

/// <summary>A scene loader that only remembers what it was asked to load.</summary>
public sealed class RecordingScenes : ISceneLoader
{
    public List<string> Loaded { get; } = new();
    public string ActiveSceneName { get; set; } = "";
    public void LoadScene(string name) => Loaded.Add(name);
}
