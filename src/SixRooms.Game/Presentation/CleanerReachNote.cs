using SixRooms.Game.Core;
using SixRooms.Platform.Scene;
using SixRooms.Platform.SceneFiles;

namespace SixRooms.Game.Presentation;

/// <summary>
/// Sand in a room with no outlet of its own: tapped with the cleaner at hand when the cleaner cannot work there,
/// it says why, so the player is not left with a tap that does nothing. Bound after the hub's handler on the same
/// tap; a tap that cleared the sand finds a plug in (or the cleaner put away) and says nothing.
/// </summary>
public sealed class CleanerReachNote : Component, ISceneChecked
{
    public const string CordTooShortMessage = "コードが届かない";
    public const string NotPluggedInMessage = "コンセントにさしていない";

    private const string Cleaner = "cleaner";

    /// <summary>The cleaner with the extension cord on it.</summary>
    public SceneObject extended = null!;

    /// <summary>The extended plug in each outlet whose cord reaches this sand.</summary>
    public SceneObject[] plugs = [];

    [SceneLookup(SceneNames.Hub)] private GameManager Hub = null!;

    public void Tell()
    {
        var hub = Hub;
        if (!CleanerAtHand(hub)) return;
        if (!extended.ActiveSelf) hub.DisplayMessage(CordTooShortMessage);
        else if (!AnyShown(plugs)) hub.DisplayMessage(NotPluggedInMessage);
    }

    private static bool CleanerAtHand(GameManager hub)
    {
        for (var i = 0; i < GameManager.SlotCount; i++)
            if (hub.SlotSelectedWith(i, Cleaner)) return true;
        return false;
    }

    private static bool AnyShown(SceneObject[] objects)
    {
        foreach (var o in objects)
            if (o.ActiveSelf) return true;
        return false;
    }

    public IEnumerable<string> Check()
    {
        if (plugs.Length == 0) yield return $"{Owner.Path}: CleanerReachNote names no plug";
    }
}
