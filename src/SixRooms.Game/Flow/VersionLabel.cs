using SixRooms.Platform.Scene;
using SixRooms.Platform.Ui;

namespace SixRooms.Game.Flow;

/// <summary>Writes the game's version into the text label on the same object ("v1.0.0").</summary>
public sealed class VersionLabel : Component
{
    public override void OnCreated()
    {
        var label = Owner.GetComponent<TextLabel>()
            ?? throw new InvalidOperationException($"{Owner.Name}: VersionLabel needs a TextLabel on the same object");
        label.Text = "v" + GameVersion.Text;
    }
}
