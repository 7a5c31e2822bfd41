using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;

namespace SixRooms.Game.Save;

/// <summary>
/// What the last whole save wrote, kept so that the next one writes only what changed since: every object of
/// the two passes with its key, in the order of the walk; the objects whose own flag the scene reported
/// changed since; and the store with its change count right after the save. The next save may write only
/// those objects while nothing else moved: the same store holds exactly what was written (its count is the
/// same), no object or component was added and none renamed, "itemList" and the rooms are the same objects.
/// Anything else sends the save back to the whole walk, which builds this again.
///
/// An object whose key another object shares (or a fixed key of the save) is written on every save, in the
/// walk's order, so the one written last still wins; if the children were moved since, the walk's order may
/// have changed and the whole walk runs again. An object walked twice (a room inside a room) is written
/// every time too. A flag set behind the scene's back (not through a show or hide) is not heard: a tool that
/// puts a scene back by hand puts the store back too (a change) or saves into another store.
/// </summary>
internal sealed class SavePlan
{
    private readonly List<(SceneObject Object, string Key, bool AlwaysHidden)> _entries = new();
    private readonly Dictionary<SceneObject, int> _tracked = new(ReferenceEqualityComparer.Instance);
    private readonly List<int> _everySave = new();
    private readonly List<int> _changed = new();
    private readonly HashSet<int> _isChanged = new();
    private readonly Dictionary<string, int> _keyUses = new(StringComparer.Ordinal);
    private readonly Dictionary<SceneObject, int> _objectUses = new(ReferenceEqualityComparer.Instance);
    private readonly List<SceneObject> _rooms = new();
    private SceneObject? _itemList;
    private ISettingsStore? _store;
    private bool _built;
    private long _storeChanges;
    private long _treeVersion;
    private long _orderVersion;

    /// <summary>Heard from the scene: an object's own flag changed.</summary>
    public void Heard(SceneObject o)
    {
        if (!_built || !_tracked.TryGetValue(o, out var entry)) return;
        if (_isChanged.Add(entry)) _changed.Add(entry);
    }

    /// <summary>Whether the store and the scene are as the last whole save left them, but for the objects heard of.</summary>
    public bool CanContinue(GameScene scene, ISettingsStore store, SceneObject? itemList, SceneObject[] rooms)
    {
        if (!_built || !ReferenceEquals(store, _store) || store.ChangeCount != _storeChanges || scene.TreeVersion != _treeVersion) return false;
        if (_everySave.Count > 0 && scene.OrderVersion != _orderVersion) return false;
        if (!ReferenceEquals(itemList, _itemList) || rooms.Length != _rooms.Count) return false;
        for (var r = 0; r < rooms.Length; r++)
            if (!ReferenceEquals(rooms[r], _rooms[r])) return false;
        return true;
    }

    /// <summary>Writes the objects heard of and those written on every save, each with its value now.</summary>
    public void WriteChanged(ISettingsStore store)
    {
        for (var i = 0; i < _changed.Count; i++) Write(store, _changed[i]);
        for (var i = 0; i < _everySave.Count; i++) Write(store, _everySave[i]);
    }

    /// <summary>Starts again from the walk a whole save makes: item-list objects, then room objects, each with its key.</summary>
    public void Begin(GameScene scene, SceneObject itemList, SceneObject[] rooms)
    {
        _built = false;
        _entries.Clear();
        _tracked.Clear();
        _everySave.Clear();
        ClearChanged();
        _keyUses.Clear();
        _objectUses.Clear();
        _rooms.Clear();
        _rooms.AddRange(rooms);
        _itemList = itemList;
        _treeVersion = scene.TreeVersion;
        _orderVersion = scene.OrderVersion;
    }

    /// <summary>One object as the whole save walks it, in the walk's order.</summary>
    /// <param name="alwaysHidden">Written as hidden whatever its flag: a close-up view or a picture of a passing moment.</param>
    public void Add(SceneObject o, string key, bool alwaysHidden)
    {
        _entries.Add((o, key, alwaysHidden));
        _keyUses[key] = _keyUses.GetValueOrDefault(key) + 1;
        _objectUses[o] = _objectUses.GetValueOrDefault(o) + 1;
    }

    /// <summary>
    /// Ends the walk: sorts the objects into those written when heard of, those written every time, and
    /// close-up views, which are always written as hidden and need writing only by a whole save.
    /// </summary>
    /// <param name="fixedKeys">The keys the save writes besides the objects'.</param>
    public void End(IEnumerable<string> fixedKeys)
    {
        foreach (var key in fixedKeys)
            if (_keyUses.TryGetValue(key, out var uses)) _keyUses[key] = uses + 1;
        for (var i = 0; i < _entries.Count; i++)
        {
            var (o, key, alwaysHidden) = _entries[i];
            if (_keyUses[key] > 1 || _objectUses[o] > 1) _everySave.Add(i);
            else if (!alwaysHidden) _tracked.Add(o, i);
        }
        _built = true;
    }

    /// <summary>Changes are no longer heard: the next save walks every object.</summary>
    public void Forget() => _built = false;

    /// <summary>The save is written: what the store now holds is what the plan stands for.</summary>
    public void Saved(ISettingsStore store)
    {
        _store = store;
        _storeChanges = store.ChangeCount;
        ClearChanged();
    }

    private void Write(ISettingsStore store, int entry)
    {
        var (o, key, alwaysHidden) = _entries[entry];
        store.SetInt(key, SaveKeys.SavedValue(o, alwaysHidden));
    }

    private void ClearChanged()
    {
        _changed.Clear();
        _isChanged.Clear();
    }
}
