using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Store;

namespace SixRooms.Explorer;

/// <summary>
/// Everything of a settled scene that play can change, taken so the scene can be put back exactly: every field of
/// every object (flags, place, scale, parent) and of every component, the contents of the arrays and lists they
/// hold (an object's children in order too), and the settings store. Taken only when nothing is moving, so no
/// delayed call or press is in flight.
/// </summary>
public sealed class SceneSnapshot
{
    private readonly Entry[] _entries;
    private readonly IReadOnlyDictionary<string, SettingValue> _store;

    public SceneSnapshot(PlaySession session)
    {
        var parts = LiveParts.For(session.Scene);
        var live = parts.Parts;
        var last = parts.Last;
        _entries = new Entry[live.Length];
        // Most of a scene is as the last snapshot found it: those parts share its copies, which nothing writes to.
        for (var i = 0; i < live.Length; i++)
            _entries[i] = last is not null && last[i].Holds(live[i].Live) ? last[i] : Entry.Take(live[i].Live, live[i].Copy);
        parts.Last = _entries;
        _store = session.Store.Snapshot();
    }

    /// <summary>
    /// Every object and component of a scene with its copier, listed again only when the tree gains a part (play
    /// adds none; a snapshot is taken after every new state, so the list is not walked out of the tree each time).
    /// </summary>
    private sealed class LiveParts
    {
        private static readonly ConditionalWeakTable<GameScene, LiveParts> ByScene = new();
        private long _version = -1;

        public (object Live, ShallowCopy Copy)[] Parts { get; private set; } = [];

        /// <summary>The entries of the snapshot taken last over the same parts, or null when the tree changed since.</summary>
        public Entry[]? Last { get; set; }

        public static LiveParts For(GameScene scene)
        {
            var parts = ByScene.GetValue(scene, _ => new LiveParts());
            if (parts._version != scene.TreeVersion)
            {
                parts.Parts = scene.AllObjects().SelectMany(o => o.Components.Cast<object>().Prepend(o)).Select(p => (p, ShallowCopy.For(p.GetType()))).ToArray();
                parts._version = scene.TreeVersion;
                parts.Last = null;
            }
            return parts;
        }
    }

    /// <summary>Puts the scene and the store back as they were; no component hears anything.</summary>
    public void Restore(PlaySession session)
    {
        foreach (var e in _entries) e.PutBack();
        session.Store.Replace(_store);
        // A component put back as not started yet must still get its start step when it next runs.
        StartsPending.SetValue(session.Scene, true);
    }

    private static readonly FieldInfo StartsPending =
        typeof(GameScene).GetField("_startsPending", BindingFlags.Instance | BindingFlags.NonPublic)
        ?? throw new MissingFieldException(nameof(GameScene), "_startsPending");

    private sealed class Entry(object live, object saved, ShallowCopy copy, (object Target, object Items)[]? contents)
    {
        public static Entry Take(object live, ShallowCopy copy)
        {
            List<(object, object)>? contents = null;
            foreach (var f in copy.Collections)
            {
                var v = f.Get(live);
                object? items = v switch
                {
                    Array a => a.Clone(),
                    IList l when v.GetType().IsGenericType => ItemsOf(l),
                    _ => null,
                };
                if (items is not null) (contents ??= new()).Add((v!, items));
            }
            return new Entry(live, ShallowCopy.Take(live), copy, contents?.ToArray());
        }

        /// <summary>Whether the live part is still what this entry holds: its fields and the contents of its arrays and lists.</summary>
        public bool Holds(object now)
        {
            if (!ReferenceEquals(now, live) || !copy.Same(saved, live)) return false;
            var n = 0;
            foreach (var f in copy.Collections)
            {
                var v = f.Get(live);
                if (v is not Array && !(v is IList && v.GetType().IsGenericType)) continue;
                if (contents is null || n >= contents.Length || !ReferenceEquals(contents[n].Target, v)) return false;
                var items = contents[n++].Items;
                if (v is Array array ? !SameItems(array, (Array)items) : !Same((IList)v, (object?[])items)) return false;
            }
            return n == (contents?.Length ?? 0);
        }

        private static bool SameRefs<T>(List<T> list, object?[] items) where T : class
        {
            var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list);
            if (span.Length != items.Length) return false;
            for (var i = 0; i < span.Length; i++)
                if (!ReferenceEquals(span[i], items[i])) return false;
            return true;
        }

        private static object?[] ItemsOf(IList list)
        {
            var items = new object?[list.Count];
            list.CopyTo(items, 0);
            return items;
        }

        private static bool SameItems(Array live, Array saved)
        {
            if (live.Length != saved.Length) return false;
            if (live is object?[] refs)
            {
                var kept = (object?[])saved;
                for (var i = 0; i < refs.Length; i++)
                    if (!ReferenceEquals(refs[i], kept[i])) return false;
                return true;
            }
            return System.Collections.StructuralComparisons.StructuralEqualityComparer.Equals(live, saved);
        }

        public void PutBack()
        {
            copy.PutBack(saved, live);
            if (contents is null) return;
            foreach (var (target, items) in contents)
            {
                if (target is Array array)
                {
                    Array.Copy((Array)items, array, array.Length);
                    continue;
                }
                var list = (IList)target;
                var saved = (object?[])items;
                if (Same(list, saved)) continue;
                list.Clear();
                foreach (var item in saved) list.Add(item);
            }
        }

        private static bool Same(IList list, object?[] items)
        {
            // An object's children and components: the lists nearly every part holds, compared without boxing or interface calls.
            if (list is List<SceneObject> objects) return SameRefs(objects, items);
            if (list is List<Component> components) return SameRefs(components, items);
            if (list.Count != items.Length) return false;
            for (var i = 0; i < items.Length; i++)
                if (!Equals(list[i], items[i])) return false;
            return true;
        }
    }
}
