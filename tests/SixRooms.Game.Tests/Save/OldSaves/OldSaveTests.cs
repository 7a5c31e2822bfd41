/*
 * Starts the game from each save kept under the fixtures root and compares it with the state file
 * stored beside that save. SaveFolders lists the saves as version/name paths; one test checks that
 * the needed kinds of save exist, and the theory runs once per path. Each case opens a temporary
 * copy, so the kept files stay as they were.
 */
using SixRooms.Game.Tests.Content;
using SixRooms.Platform.Store;

namespace SixRooms.Game.Tests.Save.OldSaves;

/// <summary>Every saved game kept from a released version loads, through the real file store, to the state it records.</summary>
public class OldSaveTests
{
    private static IEnumerable<string> SaveFolders() =>
        Directory.GetDirectories(OldSaveFixture.Root)
            .SelectMany(version => Directory.GetDirectories(version).Order(StringComparer.Ordinal))
            .Select(save => Path.GetRelativePath(OldSaveFixture.Root, save));

    public static TheoryData<string> Saves() => new(SaveFolders());

    [Fact]
    public void There_are_saves_of_a_new_game_of_every_room_and_of_both_gates()
    {
        // Only the last part of the path counts, so a save from any version satisfies these
        // checks.
        var names = SaveFolders().Select(Path.GetFileName).ToArray();
        Assert.Contains("00-fresh", names);
        Assert.Contains("99-before-normal-end", names);
        Assert.Contains("99-before-true-end", names);
        foreach (var room in new[] { "A", "L2", "LS", "L1", "M", "K" })
            Assert.Contains(names, n => n!.Contains($"-{room}-wall", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Saves))]
    public void An_old_save_loads_to_the_state_it_recorded(string save)
    {
        var source = Path.Combine(OldSaveFixture.Root, save);
        var expected = OldSaveFixture.Read(source);
        var folder = Directory.CreateTempSubdirectory("sixrooms-oldsave-").FullName;
        try
        {
            // The state file is the test's own record and not part of the store, so it is left out
            // of the copy.
            foreach (var file in Directory.GetFiles(source).Where(f => Path.GetFileName(f) != OldSaveFixture.StateFile))
                File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
            var store = FileSettingsStore.Open(folder);
            Assert.Empty(store.KeptAside);

            var game = new GamePlayer(store).Start(GameScenes.Game);
            Assert.Equal(expected.Room, game.Hub.room_now);
            Assert.Equal(expected.Wall, game.Hub.wallNo);
            Assert.Equal(expected.Held, game.Held);
            Assert.Equal(expected.Log, game.Hub.deletedItems);
            // Changed lists just the objects that differed from a new game when recorded, so only
            // those paths are looked up.
            var actual = expected.Changed.Keys.ToDictionary(path => path, path => game.Shown(path));
            Assert.Equal(expected.Changed, actual);
            Assert.Empty(game.Services.RecordingLog.Errors);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
