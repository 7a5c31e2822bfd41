using SixRooms.Game.Core;
using SixRooms.Game.Sound;
using SixRooms.Platform.Scene;

namespace SixRooms.Game.Puzzles;

/// <summary>What the keys of the code panels share: the hub and the board, and lookups around the key.</summary>
public abstract class PanelKey : Component
{
    [SceneLookup(SceneNames.Hub)] protected GameManager script = null!;
    [SceneLookup(SceneNames.SoundBoard)] protected CallSound Board = null!;

    /// <summary>The panel a key belongs to: the parent of the key's group.</summary>
    protected SceneObject PanelRoot => Owner.Parent!.Parent!;

    /// <summary>The key's picture: group <paramref name="group"/> of the panel, child prefix + the key's name.</summary>
    protected SceneObject KeyPicture(string group, string prefix) =>
        PanelRoot.FindChild(group)!.FindChild(prefix + Owner.Name)!;

    /// <summary>Writes the value into the first free entry; a full array records nothing.</summary>
    protected static void RecordInFirstFree<T>(T[] entries, int count, T free, T value)
    {
        for (var i = 0; i < count; i++)
        {
            if (!EqualityComparer<T>.Default.Equals(entries[i], free)) continue;
            entries[i] = value;
            return;
        }
    }
}
