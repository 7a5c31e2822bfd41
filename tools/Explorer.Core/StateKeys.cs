using System.Reflection;
using SixRooms.Game.Core;
using SixRooms.Game.Flow;
using SixRooms.Game.Presentation;
using SixRooms.Game.Puzzles;
using SixRooms.Game.Save;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;
using SixRooms.Platform.Ui;

namespace SixRooms.Explorer;

/// <summary>
/// What makes one state of play differ from another: the shown flag of every object of the scene (the rooms
/// and items the saved game keeps, and the screen's own panels, close-ups, selection marks and message box it
/// does not), the game components' plain fields (the hub's place, slots, log and flags), the store's own keys,
/// and the code panels' entries as <see cref="PanelAbstraction"/> counts them.
/// </summary>
public sealed class StateKeys
{
    private static readonly HashSet<string> LookOnly =
    [
        "DeformationImage", "DeformationImageVertex", "FadeInOut", "StableAspect", "LockChildScale", "SoundSlider",
        // A code panel's display shows the entries (counted as the panel's summary) and whether the last try failed.
        "CodeEntryDisplay",
        // The advertising stand-in counts taps towards its next advertisement; that is not play.
        "GoogleAds", "openURL",
    ];

    /// <summary>Hub fields written as sets: no handler reads where in the box an item sits, or when it was used.</summary>
    private static readonly HashSet<string> AsSets = [nameof(GameManager.have_items), nameof(GameManager.deletedItems)];

    private readonly SceneObject[] _objects;
    private readonly bool[] _counted;
    private readonly (Component Component, FieldAccess Field)[] _fields;
    private readonly (Component Component, FieldAccess Field)[] _panelFields;
    private readonly SceneObject[] _panelObjects;
    private readonly ISettingsStore _store;
    private readonly GameManager _hub;

    public StateKeys(PlaySession session) : this(session.Scene, session.Store)
    {
    }

    public StateKeys(GameScene scene, ISettingsStore store)
    {
        _store = store;
        _hub = scene.ComponentsOf<GameManager>().First();
        Panels = new PanelAbstraction(scene, _hub);
        // By path, so the order does not depend on which object was last brought to the front.
        _objects = scene.AllObjects().Select((o, i) => (o, i)).OrderBy(p => p.o.Path, StringComparer.Ordinal).ThenBy(p => p.i).Select(p => p.o).ToArray();
        var selectionMarks = new HashSet<SceneObject>(_hub.selected_item.OfType<SceneObject>(), ReferenceEqualityComparer.Instance);
        // A message goes with the next press wherever it lands, and that press still reaches what it is on.
        var message = new HashSet<SceneObject>(_hub.buttonMessage?.SelfAndDescendants() ?? [], ReferenceEqualityComparer.Instance);
        // A pop-up that closes at the first press anywhere, and lets that press through, changes no tap.
        foreach (var popUp in scene.ComponentsOf<tapToClose>().Select(t => t.Owner).Where(o => !o.SelfAndDescendants().Any(TakesTaps)))
            message.UnionWith(popUp.SelfAndDescendants());
        foreach (var display in scene.ComponentsOf<CodeEntryDisplay>())
            foreach (var lamp in new[] { display.wrongLamp, display.startAgainKey }.OfType<SceneObject>().Where(o => !o.SelfAndDescendants().Any(TakesTaps)))
                message.UnionWith(lamp.SelfAndDescendants());
        // The pick-up badge only tells the player what came in while the box was shut, and takes no taps.
        foreach (var badge in scene.ComponentsOf<PickUpBadge>())
            foreach (var part in new[] { badge.badge, badge.ring }.OfType<SceneObject>().Where(o => !o.SelfAndDescendants().Any(TakesTaps)))
                message.UnionWith(part.SelfAndDescendants());
        // The empty slot's stand-in (a second tap on a marked slot whose item was used up shows it) is a clear
        // picture in the items' layer: it changes nothing while no control lies under it.
        if (OverNoControl(scene, _hub.item_empty)) message.Add(_hub.item_empty);
        // A wall's picture of a close-up's state follows that state whenever the wall is seen.
        var mirrors = new HashSet<SceneObject>(scene.ComponentsOf<ShowsState>().Select(m => m.picture), ReferenceEqualityComparer.Instance);
        // So does a control's cover while an item is missing, and the item in its place once used: both are set
        // again from the slots and the log whenever the control is seen, and stay as they were while it is not.
        foreach (var needs in scene.ComponentsOf<NeedsItem>())
            mirrors.UnionWith(new[] { needs.cover, needs.placed }.OfType<SceneObject>());
        _counted = _objects.Select(o => !Panels.HiddenObjects.Contains(o) && !selectionMarks.Contains(o) && !message.Contains(o) && !mirrors.Contains(o)).ToArray();
        var gameAssembly = typeof(GameManager).Assembly;
        _fields = _objects.SelectMany(o => o.Components)
            .Where(c => c.GetType().Assembly == gameAssembly && !LookOnly.Contains(c.GetType().Name))
            .SelectMany(c => FieldAccess.Of(c.GetType(), _ => false)
                .Where(f => Counted(c, f.Field))
                .Select(f => (c, f)))
            .ToArray();
        // What a close-up hides while it is open and shows again when it closes (the turn arrows, the close-up
        // marker) goes with where the player is looking.
        foreach (var t in scene.ComponentsOf<trigger_active>())
            foreach (var o in new[] { t.beforeActive, t.afterActive }.OfType<SceneObject>())
                _viewParts.UnionWith(o.SelfAndDescendants());
        _progress = _objects.Select((o, i) => _counted[i] && !IsPlace(o)).ToArray();
        _countedObjects = _objects.Where((_, i) => _counted[i]).ToArray();
        var views = RoomEntries.ViewsSetOnEntry(scene, _hub);
        _viewOf = _objects.Select(o => views.TryGetValue(o, out var room) ? room : -1).ToArray();
        _countedViewOf = _viewOf.Where((_, i) => _counted[i]).ToArray();
        _fieldIsSet = _fields.Select(p => p.Component is GameManager && AsSets.Contains(p.Field.Field.Name)).ToArray();
        _writer = new BinaryWriter(_buffer);
        _progressFields = _fields.Where(p => !(p.Component is GameManager && PlaceFields.Contains(p.Field.Field.Name))).ToArray();
        _panelObjects = Panels.HiddenObjects.ToArray();
        _panelFields = FieldAccess.Of(typeof(GameManager), _ => false)
            .Where(f => PanelAbstraction.HiddenHubFields.Contains(f.Field.Name)).Select(f => ((Component)_hub, f)).ToArray();
    }

    public PanelAbstraction Panels { get; }

    public IReadOnlyList<SceneObject> Objects => _objects;

    /// <summary>The state's key: equal keys are one state.</summary>
    public StateKey Of()
    {
        // One buffer for every key taken: a key is taken after every step the walk plays.
        _buffer.SetLength(0);
        var w = _writer;
        byte bits = 0;
        var n = 0;
        var here = _hub.room_now;
        foreach (var o in _countedObjects)
        {
            if (o.ActiveSelf && (_countedViewOf[n] < 0 || _countedViewOf[n] == here)) bits |= (byte)(1 << (n & 7));
            if ((++n & 7) == 0) { w.Write(bits); bits = 0; }
        }
        w.Write(bits);
        for (var i = 0; i < _fields.Length; i++)
        {
            var (c, f) = _fields[i];
            var v = f.Get(c);
            if (_fieldIsSet[i]) v = Sorted((Array)v!);
            WriteValue(w, v);
        }
        // The selection, by the item selected rather than its slot (at most one is selected).
        var selected = new List<string>(1);
        for (var i = 0; i < GameManager.SlotCount; i++)
            if (_hub.selected_item[i]?.ActiveSelf == true) selected.Add(_hub.have_items[i].Name);
        selected.Sort(StringComparer.Ordinal);
        w.Write(string.Join("|", selected));
        w.Write(_store.GetInt(SaveKeys.FirstPlay, 0));
        // No volume saved plays at the default; the menu writes it down when first shown.
        w.Write(_store.GetFloat(SaveKeys.SoundVolume, SaveKeys.DefaultVolume));
        Panels.Write(w);
        w.Flush();
        return new StateKey(_buffer.ToArray());
    }

    private readonly MemoryStream _buffer = new(1024);
    private readonly BinaryWriter _writer;
    private readonly SceneObject[] _countedObjects;

    // For each object, the room it is a view of when every way into that room sets its views (else -1): the
    // views of a room the player is not in are set again on the way in, so they tell nothing.
    private readonly int[] _viewOf;
    private readonly int[] _countedViewOf;
    private readonly bool[] _fieldIsSet;

    /// <summary>
    /// The player's progress, wherever they stand: the key without the place (room, wall, close-up, the screen's
    /// own panels and the item box, an item's inspect view), the selection, the code panels' entries in sight and
    /// the sound volume. Going about the rooms changes none of it.
    /// </summary>
    public StateKey ProgressOf()
    {
        using var m = new MemoryStream(1024);
        using (var w = new BinaryWriter(m))
        {
            byte bits = 0;
            var n = 0;
            for (var i = 0; i < _objects.Length; i++)
            {
                if (!_progress[i]) continue;
                if (_objects[i].ActiveSelf) bits |= (byte)(1 << (n & 7));
                if ((++n & 7) == 0) { w.Write(bits); bits = 0; }
            }
            w.Write(bits);
            foreach (var (c, f) in _progressFields)
            {
                var v = f.Get(c);
                if (c is GameManager && AsSets.Contains(f.Field.Name)) v = Sorted((Array)v!);
                WriteValue(w, v);
            }
            w.Write(_store.GetInt(SaveKeys.FirstPlay, 0));
        }
        return new StateKey(m.ToArray());
    }

    /// <summary>How many bytes of a progress key hold the shown flags of its objects; the fields follow.</summary>
    public int ProgressFlagBytes => _progress.Count(p => p) / 8 + 1;

    /// <summary>
    /// The objects whose flags alone tell two progress keys apart, by their place among the progress flags; null
    /// when the keys differ in anything else too.
    /// </summary>
    public static List<int>? FlagsApart(StateKey a, StateKey b, int flagBytes)
    {
        if (a.Bytes.Length != b.Bytes.Length || !a.Bytes.AsSpan(flagBytes).SequenceEqual(b.Bytes.AsSpan(flagBytes))) return null;
        var apart = new List<int>();
        for (var i = 0; i < flagBytes * 8; i++)
            if (((a.Bytes[i >> 3] ^ b.Bytes[i >> 3]) & (1 << (i & 7))) != 0) apart.Add(i);
        return apart;
    }

    /// <summary>A progress key with some objects' flags read as not shown.</summary>
    public static StateKey WithoutFlags(StateKey key, IReadOnlyCollection<int> flags)
    {
        if (flags.Count == 0) return key;
        var bytes = (byte[])key.Bytes.Clone();
        foreach (var i in flags) bytes[i >> 3] &= (byte)~(1 << (i & 7));
        return new StateKey(bytes);
    }

    /// <summary>Where the player stands, the rest of the key: with <see cref="ProgressOf"/> it tells the state.</summary>
    public StateKey PlaceOf()
    {
        using var m = new MemoryStream(256);
        using (var w = new BinaryWriter(m))
        {
            for (var i = 0; i < _objects.Length; i++)
                if (_counted[i] && !_progress[i]) w.Write(_objects[i].ActiveSelf && (_viewOf[i] < 0 || _viewOf[i] == _hub.room_now));
            foreach (var (c, f) in _fields)
                if (c is GameManager && PlaceFields.Contains(f.Field.Name)) WriteValue(w, f.Get(c));
            w.Write(string.Join("|", Enumerable.Range(0, GameManager.SlotCount)
                .Where(i => _hub.selected_item[i]?.ActiveSelf == true).Select(i => _hub.have_items[i].Name).Order(StringComparer.Ordinal)));
            Panels.Write(w);
        }
        return new StateKey(m.ToArray());
    }

    /// <summary>
    /// The state without the room, wall and close-up the player stands at (and a code panel's entries there): the
    /// progress, the screen's own panels, the item box, the selection and an item's inspect view. Two inspect views that agree on it differ only in
    /// what lies under the view, which none of its controls reach.
    /// </summary>
    public StateKey OverlayOf()
    {
        _beneath ??= _objects.Select((o, i) => _counted[i] && !_progress[i] && InRooms(o)).ToArray();
        using var m = new MemoryStream(1024);
        using (var w = new BinaryWriter(m))
        {
            w.Write(ProgressOf().Bytes);
            for (var i = 0; i < _objects.Length; i++)
                if (_counted[i] && !_progress[i] && !_beneath[i]) w.Write(_objects[i].ActiveSelf);
            foreach (var (c, f) in _fields)
                if (c is GameManager && OverlayFields.Contains(f.Field.Name)) WriteValue(w, f.Get(c));
            w.Write(string.Join("|", Enumerable.Range(0, GameManager.SlotCount)
                .Where(i => _hub.selected_item[i]?.ActiveSelf == true).Select(i => _hub.have_items[i].Name).Order(StringComparer.Ordinal)));
            // A code panel's entries lie under the view with the rest of the place.
        }
        return new StateKey(m.ToArray());
    }

    private bool[]? _beneath;

    /// <summary>The one place field that is not the room or the wall: which panel of the screen is up.</summary>
    private static readonly HashSet<string> OverlayFields = ["item_switch"];

    private bool InRooms(SceneObject o)
    {
        for (var a = o; a is not null; a = a.Parent)
            if (_hub.rooms.Contains(a)) return true;
        return false;
    }

    /// <summary>Hub fields that say where the player is.</summary>
    private static readonly HashSet<string> PlaceFields = [nameof(GameManager.room_now), nameof(GameManager.wallNo), "item_switch"];

    private readonly bool[] _progress;
    private readonly HashSet<SceneObject> _viewParts = new(ReferenceEqualityComparer.Instance);
    private readonly (Component Component, FieldAccess Field)[] _progressFields;

    /// <summary>Where the player is looking: a room, a wall or view of it, a close-up, the screen's own panels, an inspect view.</summary>
    private bool IsPlace(SceneObject o)
    {
        if (_hub.rooms.Contains(o) || (o.Parent is { } p && _hub.rooms.Contains(p)) || _viewParts.Contains(o)) return true;
        // The empty slot's stand-in shows while a mark stays on a slot whose item was used up, until the box closes.
        if (o.Name.Contains("zoomed", StringComparison.Ordinal) || o.Parent?.Name == "itemList" || ReferenceEquals(o, _hub.item_empty)) return true;
        for (var a = o; a is not null; a = a.Parent)
            if (a.Name == "HUD") return true;
        return false;
    }

    /// <summary>The code panels' entries exactly, which the key only summarises: a tap that changes them moved a panel.</summary>
    public StateKey PanelEntries()
    {
        using var m = new MemoryStream(128);
        using (var w = new BinaryWriter(m))
        {
            foreach (var o in _panelObjects) w.Write(o.ActiveSelf);
            foreach (var (c, f) in _panelFields) WriteValue(w, f.Get(c));
        }
        return new StateKey(m.ToArray());
    }

    /// <summary>
    /// What the saved game would hold, exactly (slot order and log order too): the place, the slots, the log
    /// and the flags of every object of the rooms and the item list, close-ups counted as closed.
    /// </summary>
    public StateKey SavedPartOf()
    {
        _saved ??= _objects.Where(o => InSavedGroup(o)).Select(o => (o, o.Name.Contains("zoomed", StringComparison.Ordinal))).ToArray();
        using var m = new MemoryStream(512);
        using (var w = new BinaryWriter(m))
        {
            byte bits = 0;
            var n = 0;
            foreach (var (o, zoomed) in _saved)
            {
                if (o.ActiveSelf && !zoomed) bits |= (byte)(1 << (n & 7));
                if ((++n & 7) == 0) { w.Write(bits); bits = 0; }
            }
            w.Write(bits);
            w.Write(_hub.room_now);
            w.Write(_hub.wallNo);
            foreach (var o in _hub.have_items) w.Write(o.Name);
            foreach (var e in _hub.deletedItems) w.Write(e);
            w.Write(_store.GetInt(SaveKeys.FirstPlay, 0));
        }
        return new StateKey(m.ToArray());
    }

    private (SceneObject Object, bool Zoomed)[]? _saved;

    private bool InSavedGroup(SceneObject o)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (p.Name == "itemList" || _hub.rooms.Contains(p)) return true;
        return false;
    }

    /// <summary>Every counted field and its value now, for finding out why two states differ.</summary>
    public Dictionary<string, string> DescribeFields()
    {
        var d = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (c, f) in _fields)
        {
            var v = f.Get(c);
            var text = v is Array a ? string.Join(",", a.Cast<object?>().Select(x => x is SceneObject o ? o.Name : x?.ToString())) : v is SceneObject so ? so.Path : v?.ToString() ?? "~";
            d.TryAdd($"{c.Owner.Path}:{c.GetType().Name}.{f.Field.Name}", text);
        }
        return d;
    }

    /// <summary>The names of the objects shown in one key and not the other, for reports.</summary>
    public IEnumerable<string> Differences(StateKey a, StateKey b)
    {
        var n = 0;
        for (var i = 0; i < _objects.Length; i++)
        {
            if (!_counted[i]) continue;
            var byteAt = n >> 3;
            var mask = 1 << (n & 7);
            n++;
            if (byteAt >= a.Bytes.Length || byteAt >= b.Bytes.Length) break;
            if (((a.Bytes[byteAt] ^ b.Bytes[byteAt]) & mask) != 0)
                yield return ((a.Bytes[byteAt] & mask) != 0 ? "-" : "+") + _objects[i].Path;
        }
    }

    private static string[] Sorted(Array a)
    {
        var names = new string[a.Length];
        for (var i = 0; i < names.Length; i++) names[i] = a.GetValue(i) is SceneObject o ? o.Name : a.GetValue(i) as string ?? "";
        Array.Sort(names, StringComparer.Ordinal);
        return names;
    }

    /// <summary>
    /// Plain values only: object references are the scene file's wiring or lookups made when a component first
    /// starts, and whether a component has started yet is no part of play (it starts the same whenever shown).
    /// The hub's slots are the one array of objects that play fills.
    /// </summary>
    private static bool Counted(Component c, FieldInfo f)
    {
        if (c is GameManager && PanelAbstraction.HiddenHubFields.Contains(f.Name)) return false;
        // Only whether the fourth assist, such a pop-up, is still to come.
        if (c is Tutorial && f.Name == nameof(Tutorial.assist4_check)) return false;
        if (c is GameManager && AsSets.Contains(f.Name)) return true;
        if (f.DeclaringType == typeof(Component)) return false;
        var t = f.FieldType.IsArray ? f.FieldType.GetElementType()! : f.FieldType;
        return t == typeof(int) || t == typeof(bool) || t == typeof(string) || t.IsEnum;
    }

    /// <summary>Whether no button drawn beneath the object (before it in the tree) lies under any part of it.</summary>
    private static bool OverNoControl(GameScene scene, SceneObject cover)
    {
        var area = Layout.WorldRect(cover);
        foreach (var o in scene.AllObjects())
        {
            if (ReferenceEquals(o, cover)) return true;
            if (o.GetComponent<Button>() is null) continue;
            var r = Layout.WorldRect(o);
            if (r.X < area.Right && area.X < r.Right && r.Y < area.Bottom && area.Y < r.Bottom) return false;
        }
        return true;
    }

    private static bool TakesTaps(SceneObject o) =>
        o.Components.Any(c => c is Button or Slider or ModalView or ImageElement { blocksTaps: true });

    private static void WriteValue(BinaryWriter w, object? v)
    {
        switch (v)
        {
            case null: w.Write((byte)0); break;
            case int i: w.Write(i); break;
            case bool b: w.Write(b); break;
            case string s: w.Write(s); break;
            case SceneObject o: w.Write(o.Name); break;
            case Enum e: w.Write(Convert.ToInt32(e, System.Globalization.CultureInfo.InvariantCulture)); break;
            case Array a:
                w.Write(a.Length);
                foreach (var x in a) WriteValue(w, x);
                break;
        }
    }
}

/// <summary>The bytes that tell states apart, compared by content.</summary>
public sealed class StateKey(byte[] bytes) : IEquatable<StateKey>
{
    private readonly int _hash = Hash(bytes);

    public byte[] Bytes { get; } = bytes;

    public bool Equals(StateKey? other) => other is not null && _hash == other._hash && Bytes.AsSpan().SequenceEqual(other.Bytes);
    public override bool Equals(object? obj) => Equals(obj as StateKey);
    public override int GetHashCode() => _hash;

    private static int Hash(byte[] b)
    {
        var h = new HashCode();
        h.AddBytes(b);
        return h.ToHashCode();
    }
}
