/*
 * Builds a live object tree from a YAML scene file and the files it includes, in two passes over
 * shared lists. The first pass walks the entries in file order, creates objects and components,
 * and queues component field values and fills instead of applying them. The second pass, at the
 * end of Run, assigns the queued fields and then applies the fills, when every object a path may
 * name exists. Meanwhile worker tasks parse included files ahead and leave them in a locked
 * dictionary, where the build picks them up. The lists only grow, so an instance serves a single
 * Run.
 */
using System.Reflection;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;
using YamlDotNet.RepresentationModel;

namespace SixRooms.Platform.SceneFiles;

/// <summary>One run of the loader: builds the tree from the files, then fills the fields.</summary>
internal sealed class SceneBuild
{
    /// <summary>
    /// Used only in the message about an unknown key; the switch in BuildObject decides what is
    /// accepted, so a new key has to be added in both places.
    /// </summary>
    private static readonly string[] ObjectKeys = ["name", "active", "rect", "position", "scale", "fills", "components", "children"];

    private readonly SceneFileLoader _loader;
    private readonly IGameServices _services;
    /// <summary>
    /// Full paths of the files being built right now, outermost first. Include pushes and pops, so
    /// a file that is finished is no longer here.
    /// </summary>
    private readonly List<string> _includeChain = new();
    private readonly List<PendingField> _fields = new();
    private readonly List<FieldFills.Pending> _fills = new();
    /// <summary>
    /// Keyed by identity, so two components that compare equal still keep separate spots.
    /// </summary>
    private readonly Dictionary<Component, SourceSpot> _origins = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Component> _bare = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Null until Run has read the top file; BuildObject hands it to FieldValues, so no entry may
    /// be built before it is set.
    /// </summary>
    private GameScene _scene = null!;
    // Included files, parsed on workers as soon as the file naming them is parsed: the files of a large scene
    // are read side by side. The build still takes them in its own order, so a problem is told where it meets it.
    private readonly Dictionary<string, Task<SceneFileText>> _parsedAhead = new(StringComparer.Ordinal);

    public SceneBuild(SceneFileLoader loader, IGameServices services)
    {
        _loader = loader;
        _services = services;
    }

    public LoadedScene Run(string file)
    {
        var full = Path.GetFullPath(Path.Combine(_loader.ScenesFolder, file));
        var relative = _loader.RelativeName(full);
        if (!File.Exists(full)) throw new SceneFileException(new SourceSpot(relative, 0, 0), "the scene file does not exist");
        var text = SceneFileText.Parse(full, relative);
        // Started before the top file is examined, so the workers are already reading while this
        // thread builds.
        ParseIncludesAhead(text.Folder, text.Root);
        var top = text.Root as YamlMappingNode ?? throw text.Error(text.Root, "a scene file is a mapping with 'scene' and 'objects'");

        var fileName = Path.GetFileNameWithoutExtension(full);
        var name = fileName;
        YamlNode? objects = null;
        foreach (var (keyNode, value) in top.Children)
        {
            switch (Key(text, keyNode))
            {
                case "scene":
                    name = Scalar(text, value, "the scene's name");
                    // The name must equal the file name exactly, case included: 'hub' passes only
                    // in a file called hub.yaml. Without a 'scene' key the file name is used.
                    if (name != fileName) throw text.Error(value, $"the scene is named '{name}' but its file is {fileName}.yaml");
                    break;
                case "objects":
                    objects = value;
                    break;
                default:
                    throw text.Error(keyNode, $"unknown key '{Key(text, keyNode)}'; a scene file has 'scene' and 'objects'");
            }
        }
        if (objects is null) throw text.Error(top, "the scene has no 'objects'");

        _scene = new GameScene(name, _services);
        // The top file heads the chain, so an include that leads back to it is caught as a cycle
        // too.
        _includeChain.Add(full);
        foreach (var root in Entries(text, objects)) _scene.AddRoot(root);

        // Second pass: every object exists now, so paths may point forwards, backwards and into included files.
        var fills = new FieldFills(_scene, _loader.Catalog);
        // All entry values are assigned and reported to the fills before the first fill is
        // applied, so a fill can be judged against everything the entries set. Keep the two loops
        // apart.
        foreach (var f in _fields)
        {
            new FieldValues(f.File, f.Owner, _scene, _loader.Content).Assign(f.Component, f.Field, f.Value);
            fills.SetByEntry(f.Component, f.Field, f.File.SpotOf(f.Value));
        }
        // Then the objects that fill another component's fields themselves (a room filling the hub's).
        foreach (var fill in _fills) fills.Apply(fill);
        return new LoadedScene(_scene, _origins, _bare);
    }

    /// <summary>A list of objects and include entries.</summary>
    private List<SceneObject> Entries(SceneFileText text, YamlNode node)
    {
        if (node is not YamlSequenceNode seq) throw text.Error(node, "expected a list of objects");
        var list = new List<SceneObject>();
        // An include entry may yield several objects; they take its place in the list, so the
        // order of the files is the order of roots and children.
        foreach (var entry in seq.Children) list.AddRange(Entry(text, entry));
        return list;
    }

    /// <summary>One object, or the objects an include entry brings in.</summary>
    private List<SceneObject> Entry(SceneFileText text, YamlNode node)
    {
        // An include stands alone in its mapping. With a second key beside it the entry is read as
        // an object, and fails for want of a 'name' or on the unknown key 'include'.
        if (node is YamlMappingNode map && map.Children.Count == 1 && map.Children.First().Key is YamlScalarNode { Value: "include" })
            return Include(text, map.Children.First().Value);
        return [BuildObject(text, node)];
    }

    private List<SceneObject> Include(SceneFileText text, YamlNode pathNode)
    {
        var path = Scalar(text, pathNode, "the included file's path");
        // Relative to the including file's folder, not to the scenes folder. GetFullPath folds any
        // '..' steps first, so a path may climb as long as it ends up inside.
        var full = Path.GetFullPath(Path.Combine(text.Folder, path));
        var relative = _loader.RelativeName(full);
        if (relative.StartsWith("../", StringComparison.Ordinal) || Path.IsPathRooted(relative))
            throw text.Error(pathNode, $"the include '{path}' leaves the scenes folder");
        if (!File.Exists(full)) throw text.Error(pathNode, $"the included file {relative} does not exist");
        // Only files still open count, so one file may be included twice side by side and gives
        // separate objects each time. With the chain top, a, b, an include of a inside b skips one
        // entry and reports a -> b -> a.
        if (_includeChain.Contains(full))
        {
            var cycle = _includeChain.Skip(_includeChain.IndexOf(full)).Append(full).Select(_loader.RelativeName);
            throw text.Error(pathNode, $"include cycle: {string.Join(" -> ", cycle)}");
        }
        // The same parsed text may be built more than once, so the build must leave its nodes
        // unchanged.
        var included = ParsedAhead(full) ?? SceneFileText.Parse(full, relative);
        _includeChain.Add(full);
        try
        {
            // A list brings in all its objects; any other root is taken as one entry, which may
            // itself be an include.
            return included.Root is YamlSequenceNode ? Entries(included, included.Root) : Entry(included, included.Root);
        }
        finally
        {
            _includeChain.RemoveAt(_includeChain.Count - 1);
        }
    }

    /// <summary>Starts parsing every file included from this node down that the build could open.</summary>
    private void ParseIncludesAhead(string folder, YamlNode node)
    {
        // The walk does not know which mappings are object entries, so it may start a file the
        // build never asks for. That costs a parse but changes no result.
        switch (node)
        {
            case YamlMappingNode map when map.Children.Count == 1
                && map.Children.First() is { Key: YamlScalarNode { Value: "include" }, Value: YamlScalarNode { Value: { Length: > 0 } path } }:
                StartParse(folder, path);
                break;
            case YamlMappingNode map:
                foreach (var (_, value) in map.Children) ParseIncludesAhead(folder, value);
                break;
            case YamlSequenceNode seq:
                foreach (var child in seq.Children) ParseIncludesAhead(folder, child);
                break;
        }
    }

    private void StartParse(string folder, string path)
    {
        string full, relative;
        // A path that cannot be formed is passed over here; Include forms the same path again and
        // fails at the point where the build meets it.
        try
        {
            full = Path.GetFullPath(Path.Combine(folder, path));
            relative = _loader.RelativeName(full);
        }
        catch (Exception e) when (e is ArgumentException or IOException)
        {
            return;
        }
        // What the build would refuse to open, it refuses where it meets it.
        if (relative.StartsWith("../", StringComparison.Ordinal) || Path.IsPathRooted(relative) || !File.Exists(full)) return;
        // Workers call this for nested includes while the build thread reads the dictionary, so
        // each access takes the lock. Task.Run only queues the work, so the lock is held briefly.
        lock (_parsedAhead)
        {
            // Entering a file before its parse ends also stops include cycles: a file met again
            // starts nothing.
            if (_parsedAhead.ContainsKey(full)) return;
            _parsedAhead[full] = Task.Run(() =>
            {
                var text = SceneFileText.Parse(full, relative);
                // Nested includes are registered before this task completes, so once the build
                // holds this text, their tasks can already be found.
                ParseIncludesAhead(text.Folder, text.Root);
                if (_loader.Content is { } content) LookAtMediaAhead(content, text.Root);
                return text;
            });
        }
    }

    /// <summary>
    /// Opens the pictures and sound clips a file parsed ahead names, on its worker, so the build finds them
    /// looked at already. Any value that reads as one is taken; the build still checks each where it is named.
    /// </summary>
    private static void LookAtMediaAhead(ContentPaths content, YamlNode node)
    {
        // Only values are examined, not keys, and the extension must be in lower case to match.
        switch (node)
        {
            case YamlScalarNode { Value: { } v } when v.EndsWith(".svg", StringComparison.Ordinal) && ContentFile.IsWellFormed(v):
                // The result is dropped on purpose: the call fills the cache in MediaFileCheck. A
                // missing file is not remembered there and is looked for again.
                MediaFileCheck.PictureProblemOnce(Path.Combine(content.Art, v));
                break;
            case YamlScalarNode { Value: { } v } when v.EndsWith(".wav", StringComparison.Ordinal) && ContentFile.IsWellFormed(v):
                MediaFileCheck.SoundProblemOnce(Path.Combine(content.Sounds, v));
                break;
            case YamlMappingNode map:
                foreach (var (_, value) in map.Children) LookAtMediaAhead(content, value);
                break;
            case YamlSequenceNode seq:
                foreach (var child in seq.Children) LookAtMediaAhead(content, child);
                break;
        }
    }

    /// <summary>The file parsed ahead, waited for; its own problem, as a parse here would throw it; null when it was not.</summary>
    private SceneFileText? ParsedAhead(string full)
    {
        Task<SceneFileText>? parsing;
        lock (_parsedAhead) _parsedAhead.TryGetValue(full, out parsing);
        // GetResult rethrows the parse's own exception, where Wait or Result would wrap it in an
        // AggregateException. The lock is released before waiting, since the worker may need it to
        // register nested includes.
        return parsing?.GetAwaiter().GetResult();
    }

    private SceneObject BuildObject(SceneFileText text, YamlNode node)
    {
        if (node is not YamlMappingNode map) throw text.Error(node, "expected an object (a mapping with 'name') or an include");
        // Looked up before the loop because the object needs its name at creation, while 'name'
        // may stand anywhere in the mapping.
        var nameNode = map.Children.FirstOrDefault(kv => kv.Key is YamlScalarNode { Value: "name" }).Value
            ?? throw text.Error(node, "the object has no 'name'");
        var obj = new SceneObject(Scalar(text, nameNode, "the object's name")) { Origin = text.SpotOf(node).ToString() };
        var values = new FieldValues(text, obj, _scene, _loader.Content);
        foreach (var (keyNode, value) in map.Children)
        {
            var key = Key(text, keyNode);
            switch (key)
            {
                case "name":
                    break;
                case "active":
                    obj.SetActive(Bool(text, value));
                    break;
                case "rect":
                    obj.Rect = values.ReadRect(value);
                    break;
                case "position":
                    obj.LocalPosition = values.ReadVector(value, 0);
                    break;
                case "scale":
                    obj.LocalScale = values.ReadVector(value, 1);
                    break;
                case "fills":
                    // A single value counts as a list of one. Fills are queued because their
                    // targets may not be built yet.
                    foreach (var entry in value is YamlSequenceNode list ? list.Children : [value])
                        _fills.Add(new FieldFills.Pending(text, obj, entry));
                    break;
                case "components":
                    Components(text, obj, value);
                    break;
                case "children":
                    // Each child comes back with its own subtree complete, so the tree is joined
                    // from the leaves up.
                    foreach (var child in Entries(text, value)) obj.AddChild(child);
                    break;
                default:
                    throw text.Error(keyNode, $"an object has no key '{key}'; use {string.Join(", ", ObjectKeys)}");
            }
        }
        return obj;
    }

    private void Components(SceneFileText text, SceneObject obj, YamlNode node)
    {
        if (node is not YamlSequenceNode seq) throw text.Error(node, "expected a list of components");
        foreach (var entry in seq.Children)
        {
            if (entry is not YamlMappingNode map) throw text.Error(entry, "expected a component (a mapping with 'type')");
            // Found first, since the fields can be resolved only against the type and may be
            // written above it.
            var typeNode = map.Children.FirstOrDefault(kv => kv.Key is YamlScalarNode { Value: "type" }).Value
                ?? throw text.Error(entry, "the component has no 'type'");
            var typeName = Scalar(text, typeNode, "a component class name");
            var type = _loader.Catalog.Find(typeName) ?? throw text.Error(typeNode, $"unknown component '{typeName}'");
            var component = (Component)Activator.CreateInstance(type)!;
            // The component joins its object before any of its fields are assigned; code that runs
            // on attachment sees none of the file's values.
            obj.AddComponent(component);
            _origins[component] = text.SpotOf(entry);
            // 'type' is known to be present, so a count of one means there is nothing else.
            if (map.Children.Count == 1) _bare.Add(component);
            foreach (var (keyNode, value) in map.Children)
            {
                if (keyNode is YamlScalarNode { Value: "type" }) continue;
                var key = keyNode as YamlScalarNode ?? throw text.Error(keyNode, "expected a field name");
                // The field is resolved now, but its value stays an unread node until the second
                // pass, as it may name an object further down.
                _fields.Add(new PendingField(text, obj, component, FieldValues.FieldOf(type, key, text), value));
            }
        }
    }

    private static string Key(SceneFileText text, YamlNode node) =>
        (node as YamlScalarNode)?.Value ?? throw text.Error(node, "expected a key");

    /// <summary>
    /// Unlike Key, this refuses an empty string as well as a list or mapping.
    /// </summary>
    private static string Scalar(SceneFileText text, YamlNode node, string what) =>
        node is YamlScalarNode { Value: { Length: > 0 } v } ? v : throw text.Error(node, $"expected {what}");

    /// <summary>
    /// TryParse ignores case, so 'True' is accepted, but 'yes' and '1' are not; a list or mapping
    /// gives null and is refused too.
    /// </summary>
    private static bool Bool(SceneFileText text, YamlNode node) =>
        bool.TryParse((node as YamlScalarNode)?.Value, out var b) ? b : throw text.Error(node, "expected true or false");

    /// <summary>
    /// Keeps the declaring file with the value, so a problem found in the second pass can still be
    /// placed at its line there.
    /// </summary>
    private sealed record PendingField(SceneFileText File, SceneObject Owner, Component Component, SceneMember Field, YamlNode Value);
}
