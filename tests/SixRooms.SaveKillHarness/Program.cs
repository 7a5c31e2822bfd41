// Saves a whole game scene, round after round, into a file store until it is killed.
// Usage: SixRooms.SaveKillHarness FOLDER
// Prints "ready" once the scene has started (and loaded whatever the store held), then "flushed N" each time
// round N has been saved and flushed. A test kills it at random instants and checks the folder holds one
// whole save.
using SixRooms.Game.Save;
using SixRooms.Platform.Services;
using SixRooms.Platform.Store;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: SixRooms.SaveKillHarness FOLDER");
    return 2;
}
var services = new FakeServices { Store = FileSettingsStore.Open(args[0]) };
var game = SyntheticGameScene.Build(services);
Console.Out.WriteLine("ready");
for (var round = 1; ; round++)
{
    game.ApplyRound(round);
    game.SaveOnce();
    if (services.RecordingLog.Errors.Count > 0)
    {
        Console.Error.WriteLine(string.Join('\n', services.RecordingLog.Errors));
        return 1;
    }
    Console.Out.WriteLine($"flushed {round}");
}
