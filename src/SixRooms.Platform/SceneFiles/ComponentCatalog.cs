/*
 * Maps simple class names to component types, collected by reflection in the constructor and only
 * read afterwards. Names match by exact case. Find answers null for an unknown name, which leaves
 * the caller to report it at the right spot in its file.
 */
using System.Reflection;
using SixRooms.Platform.Scene;

namespace SixRooms.Platform.SceneFiles;

/// <summary>The component classes a scene file may name, by simple class name.</summary>
public sealed class ComponentCatalog
{
    private readonly Dictionary<string, Type> _types = new(StringComparer.Ordinal);

    /// <summary>Every concrete component class of the engine's assembly and of the given ones.</summary>
    public ComponentCatalog(params Assembly[] assemblies)
    {
        // Distinct keeps an assembly that is passed twice, or the engine's own passed in, from
        // tripping the duplicate-name check below.
        var all = new[] { typeof(Component).Assembly }.Concat(assemblies).Distinct();
        foreach (var assembly in all)
        {
            foreach (var type in assembly.GetTypes())
            {
                if (!type.IsClass || type.IsAbstract || type.IsGenericTypeDefinition) continue;
                if (!typeof(Component).IsAssignableFrom(type)) continue;
                if (type.GetConstructor(Type.EmptyTypes) is null) continue;
                if (_types.TryGetValue(type.Name, out var other))
                    throw new InvalidOperationException(
                        $"two component classes are named {type.Name}: {other.FullName} and {type.FullName}; a scene file could not tell them apart");
                _types.Add(type.Name, type);
            }
        }
    }

    public IReadOnlyCollection<string> Names => _types.Keys;

    public Type? Find(string name) => _types.GetValueOrDefault(name);
}
