using SixRooms.Game.Core;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Ui;

namespace SixRooms.Explorer;

/// <summary>
/// Keeps the places with an item selected out of the walk. An item can be selected only while the item box is
/// open, and closing the box deselects, so a place with item k selected is its place with nothing selected (the
/// box open) plus one tap on icon k, and goes back there by closing and opening the box. A tap that does not look
/// at the selection (the hub says when a handler does) and does not move the slots plays the same with or without
/// it, and only the selection mark differs after it. So at each place with the box open and nothing selected the
/// walk notes which taps depend on the selection, and plays "tap icon k, then that tap" for each item held;
/// every other tap made with an item selected is the same tap made without, followed by the same icon tap.
/// A state reached with an item selected is stood for by the place the box taps lead back to, once it is
/// checked that the icon tap from there gives that state again.
///
/// This rests on: the marks take no taps, nothing but the hub refers to them, no binding shows or hides them,
/// and at every place with the box open the box and the held items' icons can be tapped. The first three are
/// checked here on the scene; the last in every such place (<see cref="Broken"/>), and the walk is made again
/// without the lever where it fails.
/// </summary>
internal sealed class SelectionLever
{
    private readonly GameManager _hub;
    private readonly HashSet<SceneObject> _marks = new(ReferenceEqualityComparer.Instance);
    private readonly SceneObject[] _inspectViews;

    public SelectionLever(PlaySession session, bool wanted)
    {
        _hub = session.Hub;
        _hub.SelectionRead += () => Reads++;
        foreach (var m in _hub.selected_item.OfType<SceneObject>()) _marks.UnionWith(m.SelfAndDescendants());
        _inspectViews = session.Scene.AllObjects().Where(o => o.Parent?.Name == "itemList").ToArray();
        var buttons = session.Scene.AllObjects().Select(o => (o, b: o.GetComponent<Button>())).Where(p => p.b is not null).ToList();
        BoxControl = buttons.Where(p => p.b!.onClick.Any(c => c.Operation == nameof(GameManager.TapItemBox))).Select(p => p.o.Path).SingleOrDefault();
        IconControls = new string?[GameManager.SlotCount];
        foreach (var (o, b) in buttons)
            foreach (var c in b!.onClick.Where(c => c.Operation == nameof(GameManager.SelectItemIcon) && c.Argument is int))
                if ((int)c.Argument! is var k && k >= 0 && k < IconControls.Length) IconControls[k] = o.Path;
        Enabled = wanted && BoxControl is not null && _hub.itembox is not null && _marks.Count > 0 && MarksStandAlone(session.Scene);
    }

    public bool Enabled { get; }

    /// <summary>Set when a place with the box open did not offer the box or a held item's icon: the walk must be made again without the lever.</summary>
    public bool Broken { get; set; }

    /// <summary>How many times a handler has looked at the selection.</summary>
    public int Reads { get; private set; }

    public string? BoxControl { get; }

    /// <summary>The control of each slot's icon.</summary>
    public string?[] IconControls { get; }

    public bool BoxOpen => _hub.itembox?.ActiveSelf == true;

    /// <summary>The slot marked selected; -1 for none, -2 for more than one.</summary>
    public int Marked()
    {
        var found = -1;
        for (var i = 0; i < GameManager.SlotCount; i++)
        {
            if (_hub.selected_item[i]?.ActiveSelf != true) continue;
            if (found >= 0) return -2;
            found = i;
        }
        return found;
    }

    public bool Inspecting()
    {
        foreach (var v in _inspectViews)
            if (v.ActiveSelf) return true;
        return false;
    }

    /// <summary>The items in the slots, in order: a tap that changes them moves what a selection mark stands on.</summary>
    public string Slots() => string.Join("|", _hub.have_items.Select(o => o?.Name));

    /// <summary>Box open, one held item marked, no inspect view: a state the lever stands in for by its place without the mark.</summary>
    public bool IsSelected() => Enabled && BoxOpen && !Inspecting() && Marked() is var k && k >= 0 && !_hub.SlotIsFree(k);

    /// <summary>Box open, nothing marked, no inspect view: a place where the taps that depend on the selection are found and played with each item.</summary>
    public bool IsPlainOpenBox() => Enabled && BoxOpen && !Inspecting() && Marked() == -1;

    /// <summary>The held slots, whose icons must be tappable here.</summary>
    public IEnumerable<int> HeldSlots() => Enumerable.Range(0, GameManager.SlotCount).Where(k => !_hub.SlotIsFree(k));

    /// <summary>Whether the marks only show: nothing takes taps on them, nothing but the hub holds them, no binding acts on them.</summary>
    private bool MarksStandAlone(GameScene scene)
    {
        foreach (var o in _marks)
            if (o.Components.Any(c => c is Button or Slider or ModalView or ImageElement { blocksTaps: true })) return false;
        foreach (var o in scene.AllObjects())
            foreach (var c in o.Components)
            {
                if (c is Button b && b.onPress.Concat(b.onRelease).Concat(b.onClick).Any(x => x.Target is { } t && _marks.Contains(t))) return false;
                if (c is Animation a && a.events.Select(e => e.call).OfType<Binding>().Any(x => x.Target is { } t && _marks.Contains(t))) return false;
                foreach (var f in FieldAccess.Of(c.GetType(), _ => false))
                {
                    if (f.Field.DeclaringType == typeof(Component)) continue;
                    if (c is GameManager && f.Field.Name == nameof(GameManager.selected_item)) continue;
                    switch (f.Get(c))
                    {
                        case SceneObject so when _marks.Contains(so): return false;
                        case SceneObject[] arr when arr.Any(x => x is not null && _marks.Contains(x)): return false;
                    }
                }
            }
        return true;
    }
}
