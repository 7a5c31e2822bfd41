/*
 * Reads YAML nodes into typed values and sets them on the members of a target object. FieldOf
 * turns a key into a member or raises an error with a hint; Assign then has Read choose a reader
 * by the member's type. The readers for arrays, lists and data classes come back to Read or Assign
 * for what they hold, so values nest to any depth. An instance serves one file, which gives errors
 * their position, and one owner object, which path lookups receive and bindings fall back on. A
 * value that does not fit raises an error at its node.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Ui;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace SixRooms.Platform.SceneFiles;

/// <summary>Turns a YAML value into the value of a public field, by the field's type.</summary>
internal sealed class FieldValues
{
    private readonly SceneFileText _file;
    private readonly SceneObject _owner;
    private readonly GameScene _scene;
    /// <summary>
    /// Null turns off the check of the media files themselves; the form of their paths is still
    /// checked.
    /// </summary>
    private readonly ContentPaths? _content;

    public FieldValues(SceneFileText file, SceneObject owner, GameScene scene, ContentPaths? content)
    {
        _file = file;
        _owner = owner;
        _scene = scene;
        _content = content;
    }

    public void Assign(object target, SceneMember member, YamlNode node)
    {
        // The mark sits on the member, not on its type, so it travels down through Read as a flag
        // to reach each string of an array or list.
        var art = member.Attribute<ArtPathAttribute>() is not null;
        // Read finishes before SetValue runs, so a bad value anywhere inside leaves this member as
        // it was.
        member.SetValue(target, Read(node, member.Type, art));
    }

    /// <summary>The field or property a scene file may set, or an error that says what the key is instead.</summary>
    public static SceneMember FieldOf(Type type, YamlScalarNode key, SceneFileText file) =>
        FieldOf(type, key.Value ?? "", key, file);

    /// <summary>The same, for a field named inside a value (a fill's "Component.field"); errors point at the node.</summary>
    public static SceneMember FieldOf(Type type, string name, YamlNode key, SceneFileText file)
    {
        var member = SceneMember.Find(type, name, out var problem, out var keys);
        if (member is not null) return member;
        if (problem is not null) throw file.Error(key, problem);
        // The comparison ignores case and accepts a distance of up to two, ties going to the
        // earlier key. A slip in case alone scores 0 and so still gets its hint.
        var near = NearestName(name, keys);
        var hint = near is null ? "" : $"; did you mean '{near}'?";
        throw file.Error(key, $"{type.Name} has no field '{name}'{hint}");
    }

    /// <summary>A field name a typing slip away (case, or up to two letters), to suggest in the error.</summary>
    private static string? NearestName(string name, IEnumerable<string> names) =>
        names.Select(n => (Name: n, Distance: Distance(name.ToLowerInvariant(), n.ToLowerInvariant())))
            .Where(c => c.Distance <= 2)
            .OrderBy(c => c.Distance)
            .Select(c => c.Name)
            .FirstOrDefault();

    /// <summary>
    /// Levenshtein distance kept in a single row: after step i, row[j] is the cost of turning the
    /// first i letters of a into the first j of b. For "colr" and "color" the row starts as 0 1 2 3
    /// 4 5, becomes 1 0 1 2 3 4 after the "c", and ends in 1, the missing "o".
    /// </summary>
    private static int Distance(string a, string b)
    {
        var row = Enumerable.Range(0, b.Length + 1).ToArray();
        for (var i = 1; i <= a.Length; i++)
        {
            var diagonal = row[0];
            row[0] = i;
            for (var j = 1; j <= b.Length; j++)
            {
                // The old row[j] is the next column's diagonal, so it is saved before being
                // overwritten.
                var above = row[j];
                row[j] = Math.Min(Math.Min(row[j] + 1, row[j - 1] + 1), diagonal + (a[i - 1] == b[j - 1] ? 0 : 1));
                diagonal = above;
            }
        }
        return row[b.Length];
    }

    /// <summary>
    /// The order of the tests matters, since some types fit more than one of them. The result is
    /// boxed as exactly the type asked for, which the casts and SetValue calls of the callers rely
    /// on.
    /// </summary>
    private object? Read(YamlNode node, Type type, bool art)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        if (underlying is not null) return IsNull(node) ? null : Read(node, underlying, art);
        // Strings are left out because an empty plain value means "" for them, not null. Value
        // types go on to their own reader, which refuses a null: an int field left blank gives
        // "expected a whole number, found ''".
        if (IsNull(node) && !type.IsValueType && type != typeof(string)) return null;

        if (type == typeof(string)) return art ? ReadArtPath(node) : ReadString(node);
        // The tuple is evaluated left to right, so v is set before it is boxed. The invariant
        // culture makes 1.5 read the same on every machine; a number too large for an int fails
        // here and becomes an error.
        if (type == typeof(int)) return ParseScalar(node, "a whole number", s => (int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v), (object)v));
        if (type == typeof(float)) return ParseScalar(node, "a number", s => (float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v), (object)v));
        if (type == typeof(double)) return ParseScalar(node, "a number", s => (double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v), (object)v));
        if (type == typeof(bool)) return ParseScalar(node, "true or false", s => (bool.TryParse(s, out var v), (object)v));
        if (type.IsEnum) return ReadEnum(node, type);
        if (type == typeof(ColorF)) return ParseScalar(node, "a colour \"#rrggbb\" or \"#rrggbbaa\"", s => (ColorF.TryParse(s, out var c), (object)c));
        if (type == typeof(RectF)) return ReadRect(node);
        if (type == typeof(Vec3)) return ReadVector(node, 0);
        if (type == typeof(AudioClip)) return new AudioClip(ReadContentPath(node, _content?.Sounds, "content/sounds", "sound clip", MediaFileCheck.SoundProblemOnce));
        if (type == typeof(SceneObject)) return ReadObject(node);
        // Must come before the data class case below: a component class with a parameterless
        // constructor would pass that test too, and the field would get a new, unattached
        // component instead of the one in the scene.
        if (typeof(Component).IsAssignableFrom(type)) return ReadComponent(node, type);
        if (type == typeof(Binding)) return ReadBinding(node);
        if (type.IsArray && type.GetArrayRank() == 1) return ReadArray(node, type.GetElementType()!, art);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return ReadList(node, type, type.GetGenericArguments()[0], art);
        // List<T> also has a parameterless constructor, so it has to be caught above, or a
        // sequence would be refused for not being a mapping.
        if (type.IsClass && !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) is not null) return ReadData(node, type);
        throw _file.Error(node, $"a field of type {type.Name} cannot be written in a scene file");
    }

    // ---- scalars

    private static bool IsNull(YamlNode node) =>
        node is YamlScalarNode { Style: ScalarStyle.Plain } s && s.Value is null or "" or "~" or "null";

    private YamlScalarNode Scalar(YamlNode node, string wanted) =>
        node as YamlScalarNode ?? throw _file.Error(node, $"expected {wanted}, found a {KindOf(node)}");

    private string? ReadString(YamlNode node)
    {
        var s = Scalar(node, "a text");
        // Only the plain words mean null; a quoted "null" or "~" stays text.
        if (s.Style == ScalarStyle.Plain && s.Value is "~" or "null") return null;
        return s.Value ?? "";
    }

    private object ParseScalar(YamlNode node, string wanted, Func<string, (bool Ok, object Value)> parse)
    {
        var s = Scalar(node, wanted);
        var (ok, value) = parse(s.Value ?? "");
        if (!ok) throw _file.Error(node, $"expected {wanted}, found '{s.Value}'");
        return value;
    }

    /// <summary>
    /// The name is matched exactly first, because Enum.Parse alone would also take a number such as
    /// "2" or several names joined by commas.
    /// </summary>
    private object ReadEnum(YamlNode node, Type type)
    {
        var s = Scalar(node, $"one of {string.Join(", ", Enum.GetNames(type))}");
        var name = Enum.GetNames(type).FirstOrDefault(n => n == s.Value);
        if (name is null)
            throw _file.Error(node, $"'{s.Value}' is not a {type.Name}; use one of {string.Join(", ", Enum.GetNames(type))}");
        return Enum.Parse(type, name);
    }

    /// <summary>
    /// Both bounds are inclusive, so equal ones ask for an exact count.
    /// </summary>
    private float[] Numbers(YamlNode node, int min, int max, string wanted)
    {
        if (node is not YamlSequenceNode seq) throw _file.Error(node, $"expected {wanted}, found a {KindOf(node)}");
        if (seq.Children.Count < min || seq.Children.Count > max)
            throw _file.Error(node, $"expected {wanted}, found {seq.Children.Count} numbers");
        var numbers = new float[seq.Children.Count];
        // Read never gives null for a float, as a blank entry fails to parse; the unboxing cast
        // therefore holds.
        for (var i = 0; i < numbers.Length; i++) numbers[i] = (float)Read(seq.Children[i], typeof(float), false)!;
        return numbers;
    }

    public RectF ReadRect(YamlNode node)
    {
        var n = Numbers(node, 4, 4, "[x, y, width, height]");
        return new RectF(n[0], n[1], n[2], n[3]);
    }

    /// <summary>[x, y] or [x, y, z]; a missing z takes the given value.</summary>
    public Vec3 ReadVector(YamlNode node, float z)
    {
        var n = Numbers(node, 2, 3, "[x, y] or [x, y, z]");
        // With z given as 0, as for a Vec3 field, [3, 4] becomes (3, 4, 0).
        return new Vec3(n[0], n[1], n.Length == 3 ? n[2] : z);
    }

    // ---- content files

    private string? ReadArtPath(YamlNode node)
    {
        // A plain blank, ~ or null means no picture, while a quoted "" goes on and is refused as
        // an empty path.
        if (IsNull(node)) return null;
        return ReadContentPath(node, _content?.Art, "content/art", "picture", MediaFileCheck.PictureProblemOnce);
    }

    /// <summary>
    /// A relative path that stays inside its content folder and, when the folder is known, names a file that opens
    /// as what it should be.
    /// </summary>
    private string ReadContentPath(YamlNode node, string? folder, string folderName, string what, Func<string, string?> problemOf)
    {
        var path = ReadString(node) ?? "";
        if (path.Length == 0) throw _file.Error(node, $"the {what} path is empty");
        // This has to precede Path.Combine, which drops the folder when the second path is rooted.
        if (!ContentFile.IsWellFormed(path))
            throw _file.Error(node, $"the {what} path '{path}' must be relative to {folderName} and stay inside it");
        if (folder is null) return path;
        var problem = problemOf(Path.Combine(folder, path));
        // Missing is a marker recognised by reference, not by its text, and is tested first so
        // that it gets its own wording.
        if (ReferenceEquals(problem, MediaFileCheck.Missing)) throw _file.Error(node, $"no {what} {folderName}/{path}");
        if (problem is not null) throw _file.Error(node, $"the {what} {folderName}/{path} {problem}");
        return path;
    }

    // ---- references

    private SceneObject ReadObject(YamlNode node)
    {
        var path = Scalar(node, "an object path").Value ?? "";
        return ObjectPaths.Resolve(_scene, _owner, path, out var problem) ?? throw _file.Error(node, problem!);
    }

    /// <summary>
    /// The target must already carry the component when this runs. A component of a derived class
    /// counts, and the first match in the object's order is taken.
    /// </summary>
    private Component ReadComponent(YamlNode node, Type type)
    {
        var target = ReadObject(node);
        return target.GetComponent(type) ?? throw _file.Error(node, $"{target.Path} has no {type.Name}");
    }

    private Binding ReadBinding(YamlNode node)
    {
        if (node is not YamlMappingNode map)
            throw _file.Error(node, $"expected a binding {{ target, component, call, arg }}, found a {KindOf(node)}");
        YamlNode? targetNode = null, componentNode = null, callNode = null, argNode = null;
        foreach (var (keyNode, value) in map.Children)
        {
            var key = Scalar(keyNode, "a key").Value;
            switch (key)
            {
                case "target": targetNode = value; break;
                case "component": componentNode = value; break;
                case "call": callNode = value; break;
                case "arg": argNode = value; break;
                default: throw _file.Error(keyNode, $"a binding has no key '{key}'; use target, component, call, arg");
            }
        }
        if (callNode is null) throw _file.Error(node, "the binding has no 'call'");
        // Without a target the binding acts on the object whose entry is being read.
        var target = targetNode is null ? _owner : ReadObject(targetNode);
        var component = componentNode is null ? null : ReadString(componentNode);
        var operation = ReadString(callNode) ?? "";
        // A missing arg and a plain null both mean no argument; a quoted "null" is passed as text.
        var argument = argNode is null || IsNull(argNode) ? null : Argument(argNode);
        var binding = new Binding(target, component, operation, argument) { Origin = _file.SpotOf(node).ToString() };
        // Resolving at load time reports a wrong call at its place in the file, rather than when
        // the binding is first used.
        var problem = binding.Resolve();
        if (problem is not null) throw _file.Error(callNode, problem);
        return binding;
    }

    /// <summary>A quoted argument is text; a plain one is a whole number, a number, true/false, or text.</summary>
    private object Argument(YamlNode node)
    {
        var s = Scalar(node, "an int, float, string or bool argument");
        var text = s.Value ?? "";
        if (s.Style != ScalarStyle.Plain) return text;
        // Whole numbers are tried first because the float parser would accept them as well: 3
        // gives an int, 3.0 a float and "3" a text. A number beyond the int range, such as
        // 3000000000, falls through and becomes a float.
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)) return i;
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f)) return f;
        // Lower case only: a plain True stays text here, although a bool field accepts it.
        if (text is "true" or "false") return text == "true";
        return text;
    }

    // ---- collections and data

    private IEnumerable<object?> Items(YamlNode node, Type element, bool art)
    {
        if (node is not YamlSequenceNode seq) throw _file.Error(node, $"expected a list of {element.Name}, found a {KindOf(node)}");
        // Each entry passes through Read, so a null entry is kept as null where the element type
        // allows it, and the first bad entry stops the whole list.
        return seq.Children.Select(n => Read(n, element, art)).ToList();
    }

    private Array ReadArray(YamlNode node, Type element, bool art)
    {
        // The count is needed before the array can be created; [] gives an array of length zero,
        // not null.
        var items = Items(node, element, art).ToList();
        var array = Array.CreateInstance(element, items.Count);
        for (var i = 0; i < items.Count; i++) array.SetValue(items[i], i);
        return array;
    }

    private object ReadList(YamlNode node, Type listType, Type element, bool art)
    {
        // The element type is known only at run time, so the list is filled through the
        // non-generic IList.
        var list = (IList)Activator.CreateInstance(listType)!;
        foreach (var item in Items(node, element, art)) list.Add(item);
        return list;
    }

    /// <summary>
    /// Fields the mapping does not name keep the values the class's constructor gave them, so {}
    /// yields an object with its defaults.
    /// </summary>
    private object ReadData(YamlNode node, Type type)
    {
        if (node is not YamlMappingNode map) throw _file.Error(node, $"expected the fields of a {type.Name}, found a {KindOf(node)}");
        var data = Activator.CreateInstance(type)!;
        foreach (var (keyNode, value) in map.Children)
        {
            var key = Scalar(keyNode, "a field name");
            // The art flag is not handed on: Assign looks for the mark on each member of the data
            // class itself.
            Assign(data, FieldOf(type, key, _file), value);
        }
        return data;
    }

    /// <summary>
    /// Worded to follow "found a" in the errors: a bare 5 given for a list of ints reads "expected
    /// a list of Int32, found a text '5'".
    /// </summary>
    private static string KindOf(YamlNode node) => node switch
    {
        YamlScalarNode s => $"text '{s.Value}'",
        YamlSequenceNode => "list",
        YamlMappingNode => "mapping",
        _ => node.NodeType.ToString(),
    };
}
