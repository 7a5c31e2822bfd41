using SixRooms.Platform.Scene;
using SixRooms.Platform.Ui;

namespace SixRooms.Game.Tests.Fixtures;

/// <summary>Calls operations by name the way the scene's buttons and animation events do.</summary>
public static class Calls
{
    public static void Call(this Component component, string operation, object? argument = null) =>
        Binding.To(component, operation, argument).Invoke();

    /// <summary>Names of the direct children that are shown, in child order.</summary>
    public static string[] ShownChildren(this SceneObject parent) =>
        parent.Children.Where(c => c.ActiveSelf).Select(c => c.Name).ToArray();
}
