using System.Collections;
using System.Reflection;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Store;

namespace SixRooms.Explorer;

/// <summary>
/// Everything of a settled scene that play can change, taken so the scene can be put back exactly: each object's
/// flags, place, scale and child order, every field of every component (the contents of arrays and lists too),
/// and the settings store. Taken only when nothing is moving, so no delayed call or press is in flight.
/// </summary>
public sealed class SceneSnapshot
{
    private static readonly FieldInfo ActiveSelf = Private<SceneObject>("_activeSelf");
    private static readonly FieldInfo ActiveInTree = Private<SceneObject>("_activeInTree");
    private static readonly FieldInfo Children = Private<SceneObject>("_children");
    private static readonly FieldAccess[] Flags = FieldAccess.Of(typeof(SceneObject), f => f != ActiveSelf && f != ActiveInTree);
    private static readonly FieldAccess SelfFlag = Flags.Single(f => f.Field == ActiveSelf);
    private static readonly FieldAccess TreeFlag = Flags.Single(f => f.Field == ActiveInTree);

    private readonly SceneObject[] _objects;
    private readonly bool[] _self;
    private readonly bool[] _tree;
    private readonly Vec3[] _position;
    private readonly Vec3[] _scale;
    private readonly SceneObject[]?[] _order;
    private readonly List<(Component Component, FieldAccess[] Fields, object?[] Values, object?[]? Contents)> _components = new();
    private readonly IReadOnlyDictionary<string, SettingValue> _store;

    public SceneSnapshot(PlaySession session)
    {
        _objects = session.Scene.AllObjects().ToArray();
        var n = _objects.Length;
        _self = new bool[n];
        _tree = new bool[n];
        _position = new Vec3[n];
        _scale = new Vec3[n];
        _order = new SceneObject[]?[n];
        for (var i = 0; i < n; i++)
        {
            var o = _objects[i];
            _self[i] = o.ActiveSelf;
            _tree[i] = (bool)TreeFlag.Get(o)!;
            _position[i] = o.LocalPosition;
            _scale[i] = o.LocalScale;
            if (o.Children.Count > 1) _order[i] = o.Children.ToArray();
            foreach (var c in o.Components) _components.Add(Capture(c));
        }
        _store = session.Store.Snapshot();
    }

    /// <summary>Puts the scene and the store back as they were; no component hears anything.</summary>
    public void Restore(PlaySession session)
    {
        for (var i = 0; i < _objects.Length; i++)
        {
            var o = _objects[i];
            SelfFlag.Set!(o, _self[i]);
            TreeFlag.Set!(o, _tree[i]);
            o.LocalPosition = _position[i];
            o.LocalScale = _scale[i];
            if (_order[i] is { } order && !o.Children.SequenceEqual(order))
            {
                var list = (List<SceneObject>)Children.GetValue(o)!;
                list.Clear();
                list.AddRange(order);
            }
        }
        foreach (var (component, fields, values, contents) in _components)
        {
            for (var f = 0; f < fields.Length; f++)
            {
                var value = values[f];
                fields[f].Set?.Invoke(component, value);
                if (contents?[f] is object saved) PutBack(value!, saved);
            }
        }
        session.Store.Replace(_store);
        // A component put back as not started yet must still get its start step when it next runs.
        StartsPending.SetValue(session.Scene, true);
    }

    private static readonly FieldInfo StartsPending = Private<GameScene>("_startsPending");

    private static (Component, FieldAccess[], object?[], object?[]?) Capture(Component c)
    {
        var fields = FieldAccess.Of(c.GetType(), f => f.Name == "_owner");
        var values = new object?[fields.Length];
        object?[]? contents = null;
        for (var f = 0; f < fields.Length; f++)
        {
            var v = fields[f].Get(c);
            values[f] = v;
            var copy = CopyContents(v);
            if (copy is null) continue;
            contents ??= new object?[fields.Length];
            contents[f] = copy;
        }
        return (c, fields, values, contents);
    }

    /// <summary>The elements of an array or list held by a field, which play may change in place.</summary>
    private static object? CopyContents(object? v) => v switch
    {
        Array a => a.Clone(),
        IList l when v.GetType().IsGenericType => l.Cast<object?>().ToArray(),
        _ => null,
    };

    private static void PutBack(object target, object saved)
    {
        switch (target)
        {
            case Array a:
                Array.Copy((Array)saved, a, a.Length);
                break;
            case IList l:
                var items = (object?[])saved;
                if (l.Count == items.Length && Enumerable.Range(0, items.Length).All(i => Equals(l[i], items[i]))) break;
                l.Clear();
                foreach (var item in items) l.Add(item);
                break;
        }
    }

    private static FieldInfo Private<T>(string name) =>
        typeof(T).GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)
        ?? throw new MissingFieldException(typeof(T).Name, name);
}
