using System.Globalization;
using SixRooms.Platform.Services;

namespace SixRooms.StoreKillHarness;

/// <summary>
/// One generation of the store: every key holds a value made from the generation number, so a store that
/// holds parts of two generations is seen at once. Saving a whole game scene can take the place of
/// <see cref="Save"/> as long as <see cref="Check"/> learns to read it back.
/// </summary>
public static class Generation
{
    public const int DefaultKeys = 2000;
    public const string Key = "generation";

    /// <summary>The generation the store holds, 0 when it holds none.</summary>
    public static int Found(ISettingsStore store) => store.GetInt(Key, 0);

    /// <summary>Writes generation <paramref name="generation"/> into the store (without flushing it).</summary>
    public static void Save(ISettingsStore store, int generation, int keys)
    {
        store.SetInt(Key, generation);
        for (var k = 0; k < keys; k++)
        {
            switch (k % 3)
            {
                case 0: store.SetInt(IntKey(k), generation); break;
                case 1: store.SetFloat(FloatKey(k), generation + 0.5f); break;
                default: store.SetString(StringKey(k), StringValue(generation)); break;
            }
        }
    }

    /// <summary>The generation the store holds whole; throws naming the first key that disagrees.</summary>
    public static int Check(ISettingsStore store, int keys)
    {
        var generation = Found(store);
        if (generation == 0)
        {
            if (store.HasKey(IntKey(0)) || store.HasKey(FloatKey(1))) throw new InvalidDataException("keys without a generation");
            return 0;
        }
        for (var k = 0; k < keys; k++)
        {
            var agrees = (k % 3) switch
            {
                0 => store.GetInt(IntKey(k), -1) == generation,
                1 => store.GetFloat(FloatKey(k), -1f) == generation + 0.5f,
                _ => store.GetString(StringKey(k), "") == StringValue(generation),
            };
            if (!agrees) throw new InvalidDataException($"key {k} does not belong to generation {generation}");
        }
        return generation;
    }

    private static string IntKey(int k) => "roomA_object" + k.ToString(CultureInfo.InvariantCulture);
    private static string FloatKey(int k) => "volume" + k.ToString(CultureInfo.InvariantCulture);
    private static string StringKey(int k) => "have_items" + k.ToString(CultureInfo.InvariantCulture);
    private static string StringValue(int generation) => "item_" + generation.ToString(CultureInfo.InvariantCulture);
}
