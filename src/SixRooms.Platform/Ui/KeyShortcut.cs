using SixRooms.Platform.Scene;

namespace SixRooms.Platform.Ui;

/// <summary>
/// Lets a key tap the button on the same object while that object is active in the tree. Key names:
/// "Left", "Right", "Escape", "1" ... "9". When several shown buttons share a key, the one drawn on top wins.
/// Escape also closes an open <see cref="ModalView"/>: whichever is drawn on top, view or button, answers.
/// A button that a click could not reach (under an open menu or panel) does not answer its key either.
/// </summary>
public sealed class KeyShortcut : Component
{
    public string key = "";

    /// <summary>Taps the topmost shown button bound to the key; returns whether one answered.</summary>
    public static bool Press(GameScene scene, string key)
    {
        Component? top = null;
        foreach (var o in DrawOrder.Visible(scene))
            foreach (var c in o.Components)
            {
                if (c is KeyShortcut k && k.key == key && Answers(scene, k)) top = k;
                if (c is ModalView && key == Cancel) top = c;
            }
        switch (top)
        {
            case ModalView view:
                scene.RunGuarded(view, "close", view.Close);
                return true;
            case KeyShortcut shortcut:
                shortcut.Owner.GetComponent<Button>()!.Tap();
                return true;
            default:
                return false;
        }
    }

    /// <summary>Whether the shortcut's button can be tapped now: it is interactable and a click on its middle reaches it.</summary>
    public static bool Answers(GameScene scene, KeyShortcut shortcut)
    {
        if (shortcut.Owner.GetComponent<Button>() is not { interactable: true } button) return false;
        var r = Layout.WorldRect(shortcut.Owner);
        return ReferenceEquals(scene.Input.ButtonAt(r.X + r.Width / 2, r.Y + r.Height / 2), button);
    }

    /// <summary>The key that closes the topmost open thing.</summary>
    public const string Cancel = "Escape";
}
