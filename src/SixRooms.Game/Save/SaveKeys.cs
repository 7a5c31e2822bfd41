using System.Globalization;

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

    public static string HaveItems(int slot) => string.Format(CultureInfo.InvariantCulture, "have_items{0}", slot);

    public static string DeletedItems(int entry) => string.Format(CultureInfo.InvariantCulture, "deleted_items{0}", entry);

    /// <summary>A per-object key: two names run together, no separator, exactly as the scene spells them.</summary>
    public static string PerObject(string first, string objectName) => first + objectName;
}
