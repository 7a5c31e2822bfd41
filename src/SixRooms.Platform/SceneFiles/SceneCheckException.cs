namespace SixRooms.Platform.SceneFiles;

/// <summary>A scene that loaded but lacks what the game needs; the message lists every problem.</summary>
public sealed class SceneCheckException(string sceneName, IReadOnlyList<SceneProblem> problems)
    : Exception($"scene {sceneName} has {problems.Count} problem(s):{Environment.NewLine}" +
                string.Join(Environment.NewLine, problems.Select(p => "  " + p)))
{
    public IReadOnlyList<SceneProblem> Problems { get; } = problems;
}
