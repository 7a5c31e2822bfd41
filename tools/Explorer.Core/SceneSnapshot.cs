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
        var live = LiveParts.Of(session.Scene);
        _entries = new Entry[live.Length];
        for (var i = 0; i < live.Length; i++) _entries[i] = Entry.Take(live[i].Live, live[i].Copy);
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
        private (object Live, ShallowCopy Copy)[] _parts = [];

        public static (object Live, ShallowCopy Copy)[] Of(GameScene scene)
        {
            var parts = ByScene.GetValue(scene, _ => new LiveParts());
            if (parts._version != scene.TreeVersion)
            {
                parts._parts = scene.AllObjects().SelectMany(o => o.Components.Cast<object>().Prepend(o)).Select(p => (p, ShallowCopy.For(p.GetType()))).ToArray();
                parts._version = scene.TreeVersion;
            }
            return parts._parts;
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

    private readonly struct Entry(object live, object saved, ShallowCopy copy, (object Target, object Items)[]? contents)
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
                    IList l when v.GetType().IsGenericType => l.Cast<object?>().ToArray(),
                    _ => null,
                };
                if (items is not null) (contents ??= new()).Add((v!, items));
            }
            return new Entry(live, ShallowCopy.Take(live), copy, contents?.ToArray());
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
                if (list.Count == saved.Length && Same(list, saved)) continue;
                list.Clear();
                foreach (var item in saved) list.Add(item);
            }
        }

        private static bool Same(IList list, object?[] items)
        {
            for (var i = 0; i < items.Length; i++)
                if (!Equals(list[i], items[i])) return false;
            return true;
        }
    }
}
