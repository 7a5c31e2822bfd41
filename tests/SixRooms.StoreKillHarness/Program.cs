// Saves generation after generation into a file store until it is killed.
// Usage: SixRooms.StoreKillHarness FOLDER [KEYS]
// Prints "ready G" once the store is open (G = the generation found on disk, 0 for none), then
// "flushed G" each time generation G has been flushed. A test kills it at random instants and checks
// the folder holds one generation whole.
using System.Globalization;
using SixRooms.Platform.Store;
using SixRooms.StoreKillHarness;

if (args.Length is < 1 or > 2)
{
    Console.Error.WriteLine("usage: SixRooms.StoreKillHarness FOLDER [KEYS]");
    return 2;
}
var keys = args.Length == 2 ? int.Parse(args[1], CultureInfo.InvariantCulture) : Generation.DefaultKeys;
var store = FileSettingsStore.Open(args[0]);
var generation = Generation.Found(store);
Console.Out.WriteLine($"ready {generation}");
for (; ; )
{
    generation++;
    Generation.Save(store, generation, keys);
    store.Flush();
    Console.Out.WriteLine($"flushed {generation}");
}
