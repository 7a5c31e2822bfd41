using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;
using SixRooms.Platform.Scene;
using YamlDotNet.RepresentationModel;

namespace SixRooms.Platform.SceneFiles;

/// <summary>
/// An object's <c>fills:</c> entries: "Component.field" or "Component.field[i]" makes the object (or its
/// component of the field's type) the value of that field, or of that array entry, of the scene's one
/// component of that class. A room thus wires itself into the hub from its own file. A field is given once:
/// by its component's entry or by fills, never both, and no entry is filled twice.
/// </summary>
internal sealed partial class FieldFills
{
    private readonly GameScene _scene;
    private readonly ComponentCatalog _catalog;
    // Keyed by a class, not a tuple: a dictionary of a struct key is compiled afresh at start-up for each shape.
    private readonly Dictionary<Slot, SourceSpot> _given = new();
    private readonly Dictionary<Slot, SourceSpot> _filled = new();

    /// <summary>A field of one component, or one entry of it (-1: the field as a whole).</summary>
    private sealed record Slot(Component Component, string Field, int Index);
    // Fills come once the whole tree is built; the components by their exact class are gathered at the first.
    private Dictionary<Type, List<Component>>? _byClass;

    public FieldFills(GameScene scene, ComponentCatalog catalog)
    {
        _scene = scene;
        _catalog = catalog;
    }

    /// <summary>One "Component.field[i]" entry of an object, as read.</summary>
    public sealed record Pending(SceneFileText File, SceneObject Owner, YamlNode Node);

    [GeneratedRegex(@"^(?<type>[A-Za-z_]\w*)\.(?<field>[A-Za-z_]\w*)(\[(?<index>\d+)\])?$")]
    private static partial Regex FillPattern();

    /// <summary>Notes a field its component's own entry gave, so a fill of it is refused.</summary>
    public void SetByEntry(Component component, SceneMember field, SourceSpot spot) => _given[new Slot(component, field.Name, -1)] = spot;

    public void Apply(Pending fill)
    {
        var file = fill.File;
        var text = (fill.Node as YamlScalarNode)?.Value ?? "";
        var match = FillPattern().Match(text);
        if (!match.Success)
            throw file.Error(fill.Node, $"expected Component.field or Component.field[index] to fill, found '{text}'");

        var typeName = match.Groups["type"].Value;
        var type = _catalog.Find(typeName) ?? throw file.Error(fill.Node, $"unknown component '{typeName}'");
        var target = TheOne(type, file, fill.Node);
        var field = FieldValues.FieldOf(type, match.Groups["field"].Value, fill.Node, file);
        var name = $"{typeName}.{field.Name}";
        var indexed = match.Groups["index"].Success;
        var index = indexed ? int.Parse(match.Groups["index"].Value, System.Globalization.CultureInfo.InvariantCulture) : -1;
        var element = ElementOf(field.Type);
        if (indexed && element is null) throw file.Error(fill.Node, $"{name} is not a list; fill it as {name} without an index");
        if (!indexed && element is not null) throw file.Error(fill.Node, $"{name} is a list; fill one entry, {name}[0]");
        var valueType = element ?? field.Type;
        if (valueType != typeof(SceneObject) && !typeof(Component).IsAssignableFrom(valueType))
            throw file.Error(fill.Node, $"a fill gives an object or a component; {name} holds {valueType.Name}");
        if (indexed && field.Attribute<SceneArrayAttribute>() is { } marked && index >= marked.Length)
            throw file.Error(fill.Node, $"{name} has {marked.Length} entries; [{index}] is past its end");
        if (_given.TryGetValue(new Slot(target, field.Name, -1), out var given))
            throw file.Error(fill.Node, $"{name} is already given at {given}; give it there or fill it here, not both");
        if (_filled.TryGetValue(new Slot(target, field.Name, index), out var first))
            throw file.Error(fill.Node, $"{(indexed ? $"{name}[{index}]" : name)} is already filled at {first}");
        _filled[new Slot(target, field.Name, index)] = file.SpotOf(fill.Node);

        var value = ValueFor(fill.Owner, valueType, file, fill.Node);
        field.SetValue(target, indexed ? WithEntry(field.GetValue(target) as IList, field.Type, element!, index, value) : value);
    }

    private Component TheOne(Type type, SceneFileText file, YamlNode node)
    {
        // The exact class: a specialisation (a pick-up point is a kind of hub) is not the hub.
        _byClass ??= _scene.AllObjects().SelectMany(o => o.Components).GroupBy(c => c.GetType()).ToDictionary(g => g.Key, g => g.ToList());
        var all = _byClass.TryGetValue(type, out var found) ? found : [];
        return all.Count switch
        {
            1 => all[0],
            0 => throw file.Error(node, $"the scene has no {type.Name} to fill"),
            _ => throw file.Error(node, $"the scene has {all.Count} {type.Name} components ({string.Join(", ", all.Select(c => c.Owner.Path))}); a fill needs exactly one"),
        };
    }

    private static object ValueFor(SceneObject owner, Type type, SceneFileText file, YamlNode node) =>
        type == typeof(SceneObject)
            ? owner
            : owner.GetComponent(type) ?? throw file.Error(node, $"{owner.Path} has no {type.Name}");

    private static Type? ElementOf(Type t) =>
        t.IsArray ? t.GetElementType() : t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) ? t.GetGenericArguments()[0] : null;

    /// <summary>The list with the entry set, grown with empty entries when it is shorter.</summary>
    private static IList WithEntry(IList? list, Type listType, Type element, int index, object value)
    {
        if (listType.IsArray)
        {
            var array = list as Array ?? Array.CreateInstance(element, 0);
            if (array.Length <= index)
            {
                var grown = Array.CreateInstance(element, index + 1);
                Array.Copy(array, grown, array.Length);
                array = grown;
            }
            array.SetValue(value, index);
            return array;
        }
        list ??= (IList)Activator.CreateInstance(listType)!;
        while (list.Count <= index) list.Add(null);
        list[index] = value;
        return list;
    }
}
