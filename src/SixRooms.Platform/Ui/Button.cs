using SixRooms.Platform.Scene;

namespace SixRooms.Platform.Ui;

/// <summary>A tappable area: press, release and click bindings run in the order they are listed.</summary>
public sealed class Button : Component
{
    public List<Binding> onPress = new();
    public List<Binding> onRelease = new();
    public List<Binding> onClick = new();

    public bool interactable = true;

    public void Press() => Run(onPress, "press");
    public void Release() => Run(onRelease, "release");
    public void ClickBindings() => Run(onClick, "click");

    /// <summary>A whole tap: press, release, click, as a player's tap on the button would.</summary>
    public void Tap()
    {
        Press();
        Release();
        ClickBindings();
    }

    private void Run(List<Binding> bindings, string what)
    {
        foreach (var b in bindings.ToList()) Scene.RunGuarded(this, $"{what} binding {b}", b.Invoke);
    }
}
