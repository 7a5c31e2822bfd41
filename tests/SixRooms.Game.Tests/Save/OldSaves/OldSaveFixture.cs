using System.Text.Json;
using SixRooms.Game.Tests.Content;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Store;

namespace SixRooms.Game.Tests.Save.OldSaves;

/// <summary>
/// A saved game kept from a released version: the store's file as that version wrote it, and what the game
/// showed when it was saved (position, items, log, and every room object whose flag differs from a new game).
/// Later versions must load it to the same state, so a change of keys or format cannot lose progress unnoticed.
/// </summary>
internal sealed record OldSaveFixture(int Room, int Wall, string[] Held, string[] Log, Dictionary<string, bool> Changed)
{
    /// <summary>Set to 1 to write the fixtures anew from the walkthrough (only when the save format is meant to change).</summary>
    public const string WriteVariable = "SIXROOMS_WRITE_SAVE_FIXTURES";

    public const string StateFile = "state.json";

    /// <summary>Where the fixtures of each released version live: tests/fixtures/saves/VERSION/NAME/.</summary>
    public static string Root
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                var folder = Path.Combine(dir.FullName, "tests", "fixtures", "saves");
                if (Directory.Exists(folder)) return folder;
            }
            throw new DirectoryNotFoundException("no tests/fixtures/saves above " + AppContext.BaseDirectory);
        }
    }

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    /// <summary>The objects the saved game restores: every room and every item.</summary>
    private static IEnumerable<SceneObject> Saved(GameScene scene) =>
        new[] { "/Canvas/Rooms", "/Canvas/Items/itemList" }.SelectMany(p => scene.FindPath(p)!.Descendants());

    public static OldSaveFixture Of(GamePlayer game)
    {
        var fresh = GameScenes.Build(GameScenes.Game, new FakeServices());
        var defaults = Saved(fresh).ToDictionary(o => o.Path, o => o.ActiveSelf);
        var changed = Saved(game.Scene).Where(o => defaults[o.Path] != o.ActiveSelf).ToDictionary(o => o.Path, o => o.ActiveSelf);
        return new OldSaveFixture(game.Hub.room_now, game.Hub.wallNo, game.Held, game.Hub.deletedItems.ToArray(), changed);
    }

    /// <summary>
    /// When the fixtures are being made: saves the game as a pause does, writes the save through the real file
    /// store, and records the state a second copy of the game has after loading it, so the walk goes on untouched.
    /// </summary>
    public static void WriteIfAsked(GamePlayer game, string name)
    {
        if (Environment.GetEnvironmentVariable(WriteVariable) != "1") return;
        game.Loop.Pause();
        var folder = Path.Combine(Root, GameVersionFolder, name);
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        var store = FileSettingsStore.Open(folder);
        var memory = (MemorySettingsStore)game.Services.Store;
        foreach (var (key, value) in memory.Snapshot())
        {
            switch (value.Kind)
            {
                case SettingKind.Int: store.SetInt(key, value.Int); break;
                case SettingKind.Float: store.SetFloat(key, value.Float); break;
                default: store.SetString(key, value.String!); break;
            }
        }
        store.Flush();
        var loaded = new GamePlayer(FileSettingsStore.Open(folder)).Start(GameScenes.Game);
        File.WriteAllText(Path.Combine(folder, StateFile), JsonSerializer.Serialize(Of(loaded), Json));
    }

    public static OldSaveFixture Read(string folder) =>
        JsonSerializer.Deserialize<OldSaveFixture>(File.ReadAllText(Path.Combine(folder, StateFile)))
        ?? throw new InvalidDataException(folder + ": empty " + StateFile);

    private static string GameVersionFolder => SixRooms.Game.Flow.GameVersion.Text;
}
