using System.Diagnostics;
using SixRooms.Game.Core;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Ui;

namespace SixRooms.Explorer;

/// <summary>
/// Breadth-first walk over every state a player can reach in the game scene: from each state, every action
/// <see cref="PlayerAction.Available"/> lists is played on the scene put back to that state, and the state it
/// leads to is kept when it is new. Endings are states of their own that lead nowhere.
///
/// The screen's modal overlays (the menu, the rating panel, the hint panel) are walked through on the spot:
/// an action that opens one is followed by each of the overlay's own controls, and only where that leads is
/// kept. They cover the whole screen, so while one is open nothing else can be tapped.
/// </summary>
public sealed class StateExplorer
{
    /// <summary>How often a tap that changes nothing counted is tried again (a wheel stepping past digits that do not matter).</summary>
    public const int RepeatLimit = 12;

    /// <summary>How many overlays deep a detour may go (the menu opens the rating panel).</summary>
    public const int OverlayDepth = 3;

    public static readonly string[] DefaultOverlays = ["/Canvas/HUD/menuBox", "/Canvas/HUD/openRateMenu", "/Canvas/HUD/hintPanel"];

    private readonly Func<PlaySession> _start;

    public StateExplorer(Func<PlaySession>? start = null) => _start = start ?? (() => new PlaySession());

    /// <summary>Stops with a finding when there are more states than this.</summary>
    public int StateLimit { get; init; } = 1_000_000;

    /// <summary>Also starts the game afresh from each distinct save met and checks it comes back the same.</summary>
    public bool CheckSaves { get; init; } = true;

    /// <summary>Paths of the overlays walked through on the spot.</summary>
    public IReadOnlyList<string> Overlays { get; init; } = DefaultOverlays;

    /// <summary>Hears a line now and then while the walk goes on.</summary>
    public Action<string>? Progress { get; init; }

    public StateGraph Explore() => new Walk(this).Run();

    private sealed class Walk
    {
        private readonly StateExplorer _options;
        private readonly StateGraph _graph = new();
        private readonly PlaySession _session;
        private readonly StateKeys _keys;
        private readonly Dictionary<StateKey, int> _index = new();
        private readonly Dictionary<string, int> _endings = new(StringComparer.Ordinal);
        private readonly Queue<int> _queue = new();
        private readonly SceneObject[] _overlays;
        private readonly Dictionary<SceneObject, int> _objectIndex = new(ReferenceEqualityComparer.Instance);
        private readonly bool[] _shown;
        private readonly SaveCheck _saves;
        private readonly HashSet<StateKey> _savesMet = new();
        private bool _newSave;
        private int _current;
        private bool _stopped;

        public Walk(StateExplorer options)
        {
            _options = options;
            _session = options._start();
            _keys = new StateKeys(_session);
            _overlays = options.Overlays.Select(p => _session.Scene.FindPath(p)).OfType<SceneObject>().ToArray();
            for (var i = 0; i < _keys.Objects.Count; i++) _objectIndex[_keys.Objects[i]] = i;
            _shown = new bool[_keys.Objects.Count];
            _saves = new SaveCheck();
            _session.BindingCalled += b => _graph.OperationsCalled.TryAdd($"{b.ComponentType ?? "object"}.{b.Operation}", _current);
        }

        public StateGraph Run()
        {
            var watch = Stopwatch.StartNew();
            _graph.StartFrames = _session.FrameCount;
            _queue.Enqueue(Add(-1, [], _keys.Of()));
            while (_queue.Count > 0 && !_stopped)
            {
                var node = _graph.States[_queue.Dequeue()];
                if (node.Id % 2000 == 0)
                    _options.Progress?.Invoke($"{node.Id} expanded, {_graph.States.Count} met, {watch.Elapsed.TotalSeconds:0.0} s");
                Expand(node);
            }
            for (var i = 0; i < _shown.Length; i++)
                if (_shown[i]) _graph.ObjectsShown.Add(_keys.Objects[i].Path);
            _graph.SavesChecked = _saves.Checked;
            _graph.Elapsed = watch.Elapsed;
            return _graph;
        }

        private void Expand(StateNode node)
        {
            _current = node.Id;
            var snapshot = node.Snapshot!;
            node.Snapshot = null;
            snapshot.Restore(_session);
            MarkShown();
            // The overlays' controls close them, open outside links, or save and go to the title; only the
            // last depends on the state, and only through its save. So they are walked once per save.
            _newSave = _savesMet.Add(_keys.SavedPartOf());
            if (_newSave && _options.CheckSaves) _saves.Check(_graph, node, _session);
            Try(node, snapshot, node.Key, [], null, new HashSet<StateKey> { node.Key });
        }

        /// <summary>Plays every available action from the snapshot; an overlay it opens is walked through at once.</summary>
        private void Try(StateNode node, SceneSnapshot from, StateKey fromKey, IReadOnlyList<TimedAction> before, SceneObject? overlay, HashSet<StateKey> detour)
        {
            var actions = PlayerAction.Available(_session.Scene);
            // Inside an overlay only its own controls count: a key that reaches a control under it does what
            // closing the overlay, pressing the key and opening it again would.
            if (overlay is not null) actions = actions.Where(a => a.Control.StartsWith(overlay.Path + "/", StringComparison.Ordinal)).ToList();
            foreach (var action in actions)
            {
                if (_stopped) return;
                from.Restore(_session);
                var (key, frames, presses) = Play(node, fromKey, action);
                var steps = before.Append(new TimedAction(action, frames, presses)).ToList();
                if (_session.RequestedScene is { } scene)
                {
                    _session.ForgetRequest();
                    Link(node, SceneNode(node, scene, steps), steps);
                    continue;
                }
                if (OpenOverlay() is { } opened)
                {
                    if (!_newSave || before.Count >= OverlayDepth || !detour.Add(key)) continue;
                    MarkShown();
                    Try(node, Snap(), key, steps, opened, detour);
                    continue;
                }
                if (!_index.TryGetValue(key, out var to))
                {
                    if (_graph.States.Count >= _options.StateLimit)
                    {
                        _graph.Findings.Add(new Finding("too many states", $"more than {_options.StateLimit} states; the walk stopped", node.Id));
                        _stopped = true;
                        return;
                    }
                    to = Add(node.Id, steps, key);
                    _queue.Enqueue(to);
                }
                Link(node, to, steps);
            }
        }

        /// <summary>Plays one action to its end; a tap that changes nothing counted is repeated a few times.</summary>
        private (StateKey Key, int Frames, List<int> Presses) Play(StateNode node, StateKey fromKey, PlayerAction action)
        {
            var presses = new List<int>();
            var log = _session.Services.Faults.Errors;
            log.Clear();
            var start = _session.FrameCount;
            StateKey key;
            var attempt = 0;
            var entries = _keys.PanelEntries();
            while (true)
            {
                presses.Add((int)(_session.FrameCount - start));
                action.Perform(_session);
                var settled = _session.Settle();
                if (!settled)
                    _graph.Findings.Add(new Finding("never settles", $"after {action} something keeps moving for {PlaySession.SettleLimitSeconds} s", node.Id));
                key = _keys.Of();
                if (_session.RequestedScene is not null || action.IsKey || !key.Equals(fromKey)) break;
                // Tapped again only while it moves a panel's entry the key does not tell (a wheel past digits that do not matter).
                var now = _keys.PanelEntries();
                if (now.Equals(entries)) break;
                entries = now;
                if (++attempt >= RepeatLimit || !action.StillReaches(_session.Scene)) break;
            }
            _graph.ControlsReached.Add(action.Control);
            foreach (var e in log) _graph.Findings.Add(new Finding("handler failed", $"{action}: {e}", node.Id));
            return (key, (int)(_session.FrameCount - start), presses);
        }

        private SceneSnapshot Snap() => new(_session);

        /// <summary>The topmost overlay open, if any.</summary>
        private SceneObject? OpenOverlay()
        {
            SceneObject? open = null;
            foreach (var o in _overlays)
                if (o.ActiveInTree) open = o;
            return open;
        }

        private void MarkShown()
        {
            foreach (var o in DrawOrder.Visible(_session.Scene)) _shown[_objectIndex[o]] = true;
        }

        private void Link(StateNode from, int to, IReadOnlyList<TimedAction> steps)
        {
            if (to == from.Id) return;
            _graph.Transitions.Add(new Transition(from.Id, to, steps));
            from.Next.Add(to);
        }

        private int SceneNode(StateNode from, string scene, IReadOnlyList<TimedAction> steps)
        {
            if (_endings.TryGetValue(scene, out var id)) return id;
            id = _graph.States.Count;
            _graph.States.Add(new StateNode
            {
                Id = id, Key = new StateKey(System.Text.Encoding.UTF8.GetBytes("scene:" + scene)), Parent = from.Id,
                Via = steps, Depth = from.Depth + 1, Ending = scene,
            });
            _endings[scene] = id;
            return id;
        }

        private int Add(int parent, IReadOnlyList<TimedAction> via, StateKey key)
        {
            var hub = _session.Hub;
            var node = new StateNode
            {
                Id = _graph.States.Count, Key = key, Parent = parent, Via = via,
                Depth = parent < 0 ? 0 : _graph.States[parent].Depth + 1,
                HintRule = hub.HintRule(),
                Room = hub.room_now >= 0 && hub.room_now < hub.rooms.Length ? hub.rooms[hub.room_now]?.Name ?? "" : "",
                Held = hub.have_items.Where(o => !ReferenceEquals(o, hub.item_empty)).Select(o => o.Name).ToArray(),
                Used = hub.deletedItems.Where(e => e != GameManager.FreeLogEntry).ToArray(),
                Snapshot = Snap(),
            };
            _graph.States.Add(node);
            _index[key] = node.Id;
            return node.Id;
        }
    }
}
