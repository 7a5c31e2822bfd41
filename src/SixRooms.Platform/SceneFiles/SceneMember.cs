using System.Collections.Concurrent;
using System.Reflection;

namespace SixRooms.Platform.SceneFiles;

/// <summary>
/// A value a scene file sets on a component or a data entry: a public field by its exact name (`have_items`),
/// or a public property with a public setter by its name with the first letter in lower case (`sprite` for
/// <c>Sprite</c>), so a value with side effects on set has one member and the file still reads in one style.
/// </summary>
internal sealed class SceneMember
{
    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;
    private readonly ConcurrentDictionary<Type, Attribute?> _attributes = new();

    // A scene names the same few members of each component type again and again: each is looked up once, in
    // the members of its type, which are listed once.
    private static readonly ConcurrentDictionary<Type, TypeMembers> Types = new();

    /// <summary>A type's public instance fields and properties (no indexers), and the members found by key.</summary>
    private sealed class TypeMembers(Type type)
    {
        public FieldInfo[] Fields { get; } = type.GetFields(BindingFlags.Public | BindingFlags.Instance);

        public List<PropertyInfo> Properties { get; } = type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.GetIndexParameters().Length == 0).ToList();

        public ConcurrentDictionary<string, SceneMember> Found { get; } = new(StringComparer.Ordinal);
    }

    private SceneMember(FieldInfo? field, PropertyInfo? property)
    {
        _field = field;
        _property = property;
    }

    public string Name => _field?.Name ?? _property!.Name;

    public Type Type => _field?.FieldType ?? _property!.PropertyType;

    public object? GetValue(object target) => _field is not null ? _field.GetValue(target) : _property!.GetValue(target);

    public void SetValue(object target, object? value)
    {
        if (_field is not null) _field.SetValue(target, value);
        else _property!.SetValue(target, value);
    }

    public T? Attribute<T>() where T : Attribute =>
        (T?)_attributes.GetOrAdd(typeof(T), static (_, member) => member.GetCustomAttribute<T>(), (MemberInfo?)_field ?? _property!);

    /// <summary>How a scene file writes the property: its name with a lower-case first letter.</summary>
    public static string KeyOf(PropertyInfo property) =>
        char.ToLowerInvariant(property.Name[0]) + property.Name[1..];

    /// <summary>The member the key names, or why it names none (null member, the problem set).</summary>
    public static SceneMember? Find(Type type, string key, out string? problem, out IEnumerable<string> keys)
    {
        problem = null;
        keys = [];
        var members = Types.GetOrAdd(type, static t => new TypeMembers(t));
        if (members.Found.TryGetValue(key, out var known)) return known;
        var member = Look(type, members, key, out problem, out keys);
        if (member is not null) members.Found[key] = member;
        return member;
    }

    private static SceneMember? Look(Type type, TypeMembers members, string key, out string? problem, out IEnumerable<string> keys)
    {
        problem = null;
        var fields = members.Fields;
        var properties = members.Properties;
        var settable = properties.Where(p => p.SetMethod is { IsPublic: true }).ToList();
        keys = fields.Where(f => !f.IsInitOnly && !f.IsLiteral).Select(f => f.Name).Concat(settable.Select(KeyOf));

        var field = fields.FirstOrDefault(f => f.Name == key);
        var property = key.Length > 0 && char.IsLower(key[0]) ? properties.FirstOrDefault(p => KeyOf(p) == key) : null;
        if (field is not null && property is not null)
        {
            problem = $"{type.Name} has both a field '{field.Name}' and a property '{property.Name}'; a scene file could not tell them apart";
            return null;
        }
        if (field is not null)
        {
            if (!field.IsInitOnly && !field.IsLiteral) return new SceneMember(field, null);
            problem = $"{type.Name}.{key} is read-only";
            return null;
        }
        if (property is not null)
        {
            if (property.SetMethod is { IsPublic: true }) return new SceneMember(null, property);
            problem = $"{type.Name}.{property.Name} is read-only";
            return null;
        }
        if (properties.FirstOrDefault(p => p.Name == key && KeyOf(p) != key) is { } named)
            problem = $"{type.Name} has no field '{key}' (a property is written with a lower-case first letter: '{KeyOf(named)}')";
        return null;
    }
}
