namespace SixRooms.Game.Testing;

/// <summary>
/// What the tests' hand-built hub scenes and the shipped scene share: the twenty items the hub's operations
/// know by name, and the pictures of the slots.
/// </summary>
public static class HubItems
{
    public static readonly IReadOnlyList<string> Names =
    [
        "key_A1", "key_A2", "key_K", "key_M", "leftDrawHundle", "shelfBoxKey", "winKey", "stairBoxHundle",
        "driverAhead", "driver", "clearCloth", "ring", "cleaner", "extensionCord", "radio", "battery1", "battery2",
        "gun", "bullet", "alivePlant",
    ];

    public const string EmptySprite = "items/empty.svg";
    public const string DriverConnectedSprite = "items/driver_connected.svg";

    /// <summary>An item's icon in a slot.</summary>
    public static string Sprite(string item) => $"items/{item}.svg";
}
