using System.Collections;
using System.Reflection;
using SixRooms.Platform.Scene;

namespace SixRooms.Platform.SceneFiles;

/// <summary>
/// Checks a loaded scene for what the game will index or need later: arrays marked with their length are long
/// enough and, for references, have no empty entries; the references of a wired class are all set; the objects
/// components look up by name are there; components that can check themselves are asked.
/// </summary>
public static class SceneValidator
{
    /// <summary>
    /// Checks a scene read from files. A component whose entry gives only its type (an ending scene's hub, there
    /// for its operations) has its marked arrays left alone; its own check still runs.
    /// </summary>
    public static IReadOnlyList<SceneProblem> Check(LoadedScene loaded) =>
        Check(loaded.Scene, c => loaded.OriginOf(c)?.ToString(), loaded.IsBare);

    public static IReadOnlyList<SceneProblem> Check(
        GameScene scene, Func<Component, string?>? originOf = null, Func<Component, bool>? skipArrays = null)
    {
        var problems = new List<SceneProblem>();
        foreach (var obj in scene.AllObjects())
        {
            foreach (var component in obj.Components)
            {
                var origin = originOf?.Invoke(component) ?? obj.Origin;
                void Report(string message) =>
                    problems.Add(new SceneProblem(origin, obj.Path, component.GetType().Name, message));
                if (skipArrays?.Invoke(component) != true)
                {
                    CheckArrays(component, Report);
                    CheckWired(component, Report);
                }
                foreach (var line in SceneLookups.Problems(component, scene)) Report(line);
                if (component is ISceneChecked self) CheckSelf(self, Report);
            }
        }
        return problems;
    }

    /// <summary>Throws when the scene has any problem, listing them all.</summary>
    public static void ThrowIfInvalid(LoadedScene loaded)
    {
        var problems = Check(loaded);
        if (problems.Count > 0) throw new SceneCheckException(loaded.Scene.Name, problems);
    }

    // The marked arrays of each component class, found once: a scene has hundreds of components of few classes.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, MarkedArray[]> MarkedArrays = new();

    // A class, not a tuple: the queries over it then need nothing compiled at start-up.
    private sealed record MarkedArray(FieldInfo Field, SceneArrayAttribute Marked);

    private static MarkedArray[] MarkedArraysOf(Type type) =>
        MarkedArrays.GetOrAdd(type, static t => t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)
            // A specialisation (a pick-up point carrying the hub's fields) never has those arrays indexed.
            .Where(f => f.DeclaringType == t)
            .Select(f => f.GetCustomAttribute<SceneArrayAttribute>() is { } marked ? new MarkedArray(f, marked) : null)
            .OfType<MarkedArray>()
            .ToArray());

    private static void CheckArrays(Component component, Action<string> report)
    {
        foreach (var (field, marked) in MarkedArraysOf(component.GetType()))
        {
            var value = field.GetValue(component) as IList;
            var count = value?.Count ?? 0;
            if (count < marked.Length)
            {
                report($"{field.Name} has {count} entries; the game uses {marked.Length}");
                continue;
            }
            if (!IsReference(ElementType(field.FieldType))) continue;
            var empty = Enumerable.Range(0, count).Where(i => value![i] is null).ToList();
            if (empty.Count > 0) report($"{field.Name} has empty entries at {string.Join(", ", empty)}");
        }
    }

    private static void CheckWired(Component component, Action<string> report)
    {
        var type = component.GetType();
        if (!type.IsDefined(typeof(SceneWiredAttribute), false)) return;
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
        {
            if (!IsReference(field.FieldType) || field.IsDefined(typeof(SceneOptionalAttribute), false)) continue;
            if (field.GetValue(component) is null)
                report($"{field.Name} is not set: neither its entry nor any object's fills gives it");
        }
    }

    private static void CheckSelf(ISceneChecked component, Action<string> report)
    {
        try
        {
            foreach (var line in component.Check()) report(line);
        }
        catch (Exception e)
        {
            report($"its own check failed: {e.GetType().Name}: {e.Message}");
        }
    }

    private static Type? ElementType(Type t) =>
        t.IsArray ? t.GetElementType() : t.IsGenericType ? t.GetGenericArguments()[0] : null;

    private static bool IsReference(Type? t) =>
        t is not null && (t == typeof(SceneObject) || typeof(Component).IsAssignableFrom(t));
}
