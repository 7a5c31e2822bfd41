/*
 * Describes a scene subtree as plain data; each Build call makes fresh objects recursively and
 * adds children in array order, which decides their sibling indexes.
 */
using SixRooms.Platform.Scene;

namespace SixRooms.Game.Tests.Save.Fixtures;

/// <summary>A scene object to build: name, own flag, children.</summary>
public sealed record Node(string Name, bool Active, params Node[] Children)
{
    public static Node Shown(string name, params Node[] children) => new(name, true, children);
    public static Node Hidden(string name, params Node[] children) => new(name, false, children);

    public SceneObject Build()
    {
        var o = new SceneObject(Name, Active);
        foreach (var c in Children) o.AddChild(c.Build());
        return o;
    }
}
