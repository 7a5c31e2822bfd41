using System.Collections.Concurrent;
using System.Reflection;

namespace SixRooms.Platform.Scene;

/// <summary>Fills the <see cref="SceneLookupAttribute"/> fields of a component, and says what a scene lacks for them.</summary>
public static class SceneLookups
{
    private static readonly ConcurrentDictionary<Type, (FieldInfo Field, SceneLookupAttribute Lookup)[]> Marked = new();

    /// <summary>Sets every lookup field of the component; throws, naming the field and the object, when one is missing.</summary>
    public static void Fill(Component component)
    {
        foreach (var (field, lookup) in FieldsOf(component.GetType()))
        {
            var value = Resolve(component.Scene, field, lookup, out var problem);
            if (problem is not null) throw new InvalidOperationException($"{component.GetType().Name}.{field.Name}: {problem}");
            field.SetValue(component, value);
        }
    }

    /// <summary>What the scene lacks for the component's lookups, one line each; empty when it has all.</summary>
    public static IEnumerable<string> Problems(Component component, GameScene scene)
    {
        foreach (var (field, lookup) in FieldsOf(component.GetType()))
        {
            Resolve(scene, field, lookup, out var problem);
            if (problem is not null) yield return $"{field.Name}: {problem}";
        }
    }

    private static object? Resolve(GameScene scene, FieldInfo field, SceneLookupAttribute lookup, out string? problem)
    {
        problem = null;
        var found = scene.Find(lookup.ObjectName);
        if (found is null)
        {
            if (!lookup.Optional) problem = $"the scene has no active object named '{lookup.ObjectName}'";
            return null;
        }
        if (field.FieldType == typeof(SceneObject)) return found;
        var component = found.GetComponent(field.FieldType);
        if (component is null) problem = $"{found.Path} has no {field.FieldType.Name}";
        return component;
    }

    /// <summary>The marked fields of the class and of the classes it derives from, private ones included.</summary>
    private static (FieldInfo, SceneLookupAttribute)[] FieldsOf(Type type) => Marked.GetOrAdd(type, static t =>
    {
        var list = new List<(FieldInfo, SceneLookupAttribute)>();
        for (var c = t; c is not null && c != typeof(Component); c = c.BaseType)
            foreach (var f in c.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly))
                if (f.GetCustomAttribute<SceneLookupAttribute>() is { } lookup) list.Add((f, lookup));
        return list.ToArray();
    });
}
