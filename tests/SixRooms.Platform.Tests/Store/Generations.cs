using SixRooms.Platform.Services;
using SixRooms.Platform.Store;

namespace SixRooms.Platform.Tests.Store;

/// <summary>Stores whose every key says which generation wrote it, so a mix of two is easy to see.</summary>
internal static class Generations
{
    public static void Write(ISettingsStore store, int generation, int keys = 300)
    {
        store.EraseAll();
        store.SetInt("generation", generation);
        for (var k = 0; k < keys; k++)
        {
            switch (k % 3)
            {
                case 0: store.SetInt($"i{k}", generation * 1000 + k); break;
                case 1: store.SetFloat($"f{k}", generation + k / 1024f); break;
                default: store.SetString($"s{k}", $"第{generation}世代/{k}"); break;
            }
        }
        // Each generation also has a key of its own, so a store that kept old keys is caught too.
        store.SetString($"only{generation}", "yes");
    }

    /// <summary>The generation the store holds whole; fails when its keys disagree or some are missing.</summary>
    public static int ReadWhole(MemorySettingsStore store, int keys = 300)
    {
        var generation = store.GetInt("generation", -1);
        Assert.True(generation >= 0, "the store holds no generation");
        var expected = new MemorySettingsStore();
        Write(expected, generation, keys);
        Assert.Equal(expected.Snapshot(), store.Snapshot());
        return generation;
    }

    /// <summary>As <see cref="ReadWhole"/>, with 0 for a store that holds nothing at all.</summary>
    public static int ReadWholeOrNothing(MemorySettingsStore store, int keys = 300) =>
        store.Snapshot().Count == 0 ? 0 : ReadWhole(store, keys);
}
