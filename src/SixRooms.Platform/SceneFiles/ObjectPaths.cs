using SixRooms.Platform.Scene;

namespace SixRooms.Platform.SceneFiles;

/// <summary>
/// Object paths as scene files write them: "/Root/a/b" from the scene root, "." the object itself,
/// "./a/b" below it, "../x" from its parent (".." may repeat). Hidden objects are found too.
/// </summary>
public static class ObjectPaths
{
    /// <summary>The object at the path, or null with what went wrong.</summary>
    public static SceneObject? Resolve(GameScene scene, SceneObject from, string path, out string? problem)
    {
        problem = null;
        if (path.Length == 0) { problem = "the path is empty"; return null; }
        var absolute = path[0] == '/';
        var parts = (absolute ? path[1..] : path).Split('/');
        if (parts.Any(p => p.Length == 0))
        {
            problem = $"the path '{path}' has an empty step";
            return null;
        }
        SceneObject? node;
        var i = 0;
        if (absolute)
        {
            node = scene.Roots.FirstOrDefault(r => r.Name == parts[0]);
            if (node is null) { problem = $"the scene has no root object '{parts[0]}' (path '{path}')"; return null; }
            i = 1;
        }
        else
        {
            if (parts[0] is not ("." or ".."))
            {
                problem = $"the path '{path}' must start with '/', './' or '../'";
                return null;
            }
            node = from;
        }
        for (; i < parts.Length; i++)
        {
            var step = parts[i];
            if (step == ".") continue;
            if (step == "..")
            {
                node = node.Parent;
                if (node is null) { problem = $"the path '{path}' goes above the scene root"; return null; }
                continue;
            }
            var child = node.FindChild(step);
            if (child is null) { problem = $"no object at '{path}': {node.Path} has no child '{step}'"; return null; }
            node = child;
        }
        return node;
    }
}
