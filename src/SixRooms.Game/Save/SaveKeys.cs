using System.Globalization;
using SixRooms.Game.Core;
using SixRooms.Platform.Scene;

namespace SixRooms.Game.Save;

/// <summary>Every settings-store key the game uses, and the values the saved game writes.</summary>
public static class SaveKeys
{
    public const string RoomNow = "Room_now";
    public const string WallNo = "wallNo";
    public const string FirstPlay = "firstPlay";
    public const string SoundVolume = "SoundVolume";

    /// <summary>What a slot key holds for a free slot: the placeholder's name, also the default when absent.</summary>
    public const string EmptySlot = "item_empty";

    /// <summary>Default of a log key; an entry reading this keeps the scene's value.</summary>
    public const string NoLogEntry = "empty";

    public const int Shown = 1;
    public const int Hidden = 2;

    /// <summary>Volume when "SoundVolume" is absent.</summary>
    public const float DefaultVolume = 0.5f;

    /// <summary>"firstPlay" once the tutorial has started.</summary>
    public const int PlayedBefore = 3;

    /// <summary>A room object whose name holds this is a close-up view: it is always saved as hidden.</summary>
    public const string AlwaysHiddenMark = "zoomed";

    private static readonly string[] HaveItemsKeys = Numbered("have_items{0}", GameManager.SlotCount);
    private static readonly string[] DeletedItemsKeys = Numbered("deleted_items{0}", GameManager.LogLength);

    public static string HaveItems(int slot) => slot >= 0 && slot < HaveItemsKeys.Length ? HaveItemsKeys[slot] : Number("have_items{0}", slot);

    public static string DeletedItems(int entry) => entry >= 0 && entry < DeletedItemsKeys.Length ? DeletedItemsKeys[entry] : Number("deleted_items{0}", entry);

    /// <summary>The keys a save writes besides the objects': room, wall, slots and log.</summary>
    public static IEnumerable<string> HubKeys() => [RoomNow, WallNo, .. HaveItemsKeys, .. DeletedItemsKeys];

    public static bool AlwaysHidden(SceneObject o) => o.Name.Contains(AlwaysHiddenMark, StringComparison.Ordinal);

    /// <summary>What the save writes for an object: its own flag, unless it always goes in as hidden.</summary>
    public static int SavedValue(SceneObject o, bool alwaysHidden) => o.ActiveSelf && !alwaysHidden ? Shown : Hidden;

    private static string Number(string format, int n) => string.Format(CultureInfo.InvariantCulture, format, n);

    private static string[] Numbered(string format, int count)
    {
        var keys = new string[count];
        for (var i = 0; i < count; i++) keys[i] = Number(format, i);
        return keys;
    }

    /// <summary>A per-object key: two names run together, no separator, exactly as the scene spells them.</summary>
    public static string PerObject(string first, string objectName) => first + objectName;
}
