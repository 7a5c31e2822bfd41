namespace SixRooms.Game.Tests.Content;

/// <summary>
/// The full walkthrough kept as replay files, one to each ending, in tests/fixtures/replays: the game's own
/// --replay plays them in the content tests. Written anew by tools/record-walkthroughs.sh whenever the
/// content moves what a tap reaches.
/// </summary>
internal static class WalkthroughReplays
{
    /// <summary>Set to 1 to write the files anew from the walkthrough.</summary>
    public const string WriteVariable = "SIXROOMS_WRITE_REPLAY_FIXTURES";

    public const string NormalEnd = "normal-end.replay", TrueEnd = "true-end.replay";

    public static void WriteIfAsked(GamePlayer game, string name)
    {
        if (Environment.GetEnvironmentVariable(WriteVariable) != "1") return;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var fixtures = Path.Combine(dir.FullName, "tests", "fixtures");
            if (!Directory.Exists(fixtures)) continue;
            var folder = Directory.CreateDirectory(Path.Combine(fixtures, "replays"));
            game.Replay.Save(Path.Combine(folder.FullName, name));
            return;
        }
        throw new DirectoryNotFoundException("no tests/fixtures above " + AppContext.BaseDirectory);
    }
}

/// <summary>A walkthrough's recording played again on a runtime of its own, as the game's --replay plays it.</summary>
internal static class ReplayedWalkthrough
{
    /// <summary>The scene the replay ends in and what the game saves when closed there, beside the walkthrough's own.</summary>
    public static void AssertSame(GamePlayer game)
    {
        var input = new SixRooms.Platform.Replay.ReplayInput();
        var fakes = new FakeServices();
        var host = fakes.Host() with { Clock = input, Pointer = input };
        var runtime = new SixRooms.Platform.Engine.GameRuntime(host, GameScenes.Build);
        SixRooms.Platform.Replay.ReplayPlayer.Play(game.Replay, runtime.Loop, input, runtime.Store);
        Assert.Equal(game.Scene.Name, runtime.Loop.ActiveSceneName);

        game.Loop.Quit();
        runtime.Loop.Quit();
        var played = (SixRooms.Platform.Store.MemorySettingsStore)game.Services.Store;
        var replayed = (SixRooms.Platform.Store.MemorySettingsStore)runtime.Store;
        Assert.Equal(played.Snapshot().OrderBy(p => p.Key, StringComparer.Ordinal), replayed.Snapshot().OrderBy(p => p.Key, StringComparer.Ordinal));
    }
}
