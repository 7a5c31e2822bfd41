using System.Diagnostics;
using SixRooms.Game.Core;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Ui;

namespace SixRooms.Explorer;

/// <summary>
/// Walks every state a player can reach in the game scene, one progress state at a time: the states that differ
/// only in where the player stands (room, wall, close-up, item box, selection, a code panel's entry in sight)
/// share one progress state, and its places are walked together before any step that changes progress is
/// followed. From each state every action <see cref="PlayerAction.Available"/> lists is played on the scene
/// put back to that state. Endings are states of their own that lead nowhere.
///
/// Commuting steps are followed once: when a progress state offers several steps to new progress states and
/// one of them, taken after any other, ends in the same progress as that other taken after it (each still
/// possible after the other), only that one is followed; the others are met again after it, and the walk goes
/// on from where each left-out step followed by the chosen one ends. See <see cref="ConfluenceCheck"/> for when
/// this is done and why it keeps every dead end. Places with an item selected are walked only through the taps
/// that look at the selection (<see cref="SelectionLever"/>).
///
/// The screen's modal overlays (the menu, the rating panel, the hint panel) are walked through on the spot:
/// an action that opens one is followed by each of the overlay's own controls, and only where that leads is
/// kept. They cover the whole screen, so while one is open nothing else can be tapped.
/// </summary>
public sealed class StateExplorer
{
    /// <summary>How often a tap that moves a panel's entry but nothing counted is tried again (a wheel stepping past digits that do not matter).</summary>
    public const int RepeatLimit = 12;

    /// <summary>How often one progress state takes in steps that walking undoes before it is decided as it stands.</summary>
    public const int MergeLimit = 4;

    /// <summary>How many taps played right after a step may take it back for the step to count as undone.</summary>
    public const int UndoDepth = 2;

    /// <summary>How many overlays deep a detour may go (the menu opens the rating panel).</summary>
    public const int OverlayDepth = 3;

    public static readonly string[] DefaultOverlays = ["/Canvas/HUD/menuBox", "/Canvas/HUD/openRateMenu", "/Canvas/HUD/hintPanel"];

    private readonly Func<PlaySession> _start;

    public StateExplorer(Func<PlaySession>? start = null) => _start = start ?? (() => new PlaySession());

    /// <summary>Stops with a finding when there are more states than this.</summary>
    public int StateLimit { get; init; } = 1_000_000;

    /// <summary>Also starts the game afresh from each distinct save met and checks it comes back the same.</summary>
    public bool CheckSaves { get; init; } = true;

    /// <summary>Follows only one of several commuting progress steps (see <see cref="ConfluenceCheck"/>).</summary>
    public bool Reduce { get; init; } = true;

    /// <summary>Paths of the overlays walked through on the spot.</summary>
    public IReadOnlyList<string> Overlays { get; init; } = DefaultOverlays;

    /// <summary>Hears a line now and then while the walk goes on.</summary>
    public Action<string>? Progress { get; init; }

    /// <summary>Walks places with an item selected only through the taps that depend on it (see <see cref="SelectionLever"/>).</summary>
    public bool LeaveSelectionOut { get; init; } = true;

    /// <summary>Walks the inside of an item's inspect view over one place per progress state (see <see cref="Walk"/>).</summary>
    public bool LeaveInspectOut { get; init; } = true;

    public StateGraph Explore()
    {
        var walk = new Walk(this);
        var graph = walk.Run();
        if (!walk.LeverBroken) return graph;
        // Some place with the box open did not offer the box or an icon: the lever does not hold, walk it all.
        var whole = new StateExplorer(_start)
        {
            StateLimit = StateLimit, CheckSaves = CheckSaves, Reduce = Reduce, Overlays = Overlays, Progress = Progress, LeaveSelectionOut = false, LeaveInspectOut = LeaveInspectOut,
        };
        return whole.Explore();
    }

    /// <summary>One progress state: its states of play (places), and the steps out of it found so far.</summary>
    internal sealed class ProgressNode
    {
        public required int Id { get; init; }
        public required StateKey Key { get; init; }
        public List<int> States { get; } = new();
        public Dictionary<StateKey, int> Places { get; } = new();
        public Queue<int> Pending { get; } = new();
        public List<ProgressStep> Steps { get; } = new();
        /// <summary>The states steps were found from, kept until the steps are decided: a step is played again from there.</summary>
        public Dictionary<int, SceneSnapshot> Kept { get; } = new();
        public bool Queued { get; set; }
        /// <summary>How often steps that walking undoes were merged into this progress state.</summary>
        public int Merges { get; set; }
        /// <summary>Inspect views reached over another place than where they were first met, and not walked.</summary>
        public List<StandIn> StandIns { get; } = new();
    }

    /// <summary>An inspect view met again: the state it was reached from, the way there, and the state that stands for it.</summary>
    internal sealed record StandIn(int From, IReadOnlyList<TimedAction> Way, int First);

    /// <summary>A step out of a progress state, played but not yet kept: from a state, the actions, and where it led.</summary>
    internal sealed record ProgressStep(int From, IReadOnlyList<TimedAction> Actions, StateKey To, StateKey ToProgress);

    private sealed class Walk
    {
        private readonly StateExplorer _options;
        private readonly StateGraph _graph = new();
        private readonly PlaySession _session;
        private readonly StateKeys _keys;
        private readonly Dictionary<StateKey, int> _index = new();
        private readonly Dictionary<StateKey, ProgressNode> _progress = new();
        private readonly List<ProgressNode> _nodes = new();
        private readonly Dictionary<string, int> _endings = new(StringComparer.Ordinal);
        private readonly Queue<ProgressNode> _queue = new();
        private readonly Dictionary<StateKey, int> _inspectFirst = new();
        private readonly Queue<ConfluenceCheck.Landing> _deferred = new();
        private SceneSnapshot? _start;
        private readonly List<List<(int To, IReadOnlyList<TimedAction> Steps)>> _moves = new();
        private readonly SceneObject[] _overlays;
        private readonly Dictionary<SceneObject, int> _objectIndex = new(ReferenceEqualityComparer.Instance);
        private readonly bool[] _shown;
        private readonly SaveCheck _saves;
        private readonly HashSet<StateKey> _savesMet = new();
        private readonly ConfluenceCheck _confluence;
        private readonly SelectionLever _lever;
        private bool _newSave;
        private SceneSnapshot? _root;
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
            _confluence = new ConfluenceCheck(_session, _keys, PlayAgain, Replay, Canon);
            _lever = new SelectionLever(_session, options.LeaveSelectionOut);
            _session.BindingCalled += b => _graph.OperationsCalled.TryAdd($"{b.ComponentType ?? "object"}.{b.Operation}", _current);
        }

        public bool LeverBroken => _lever.Broken;

        public StateGraph Run()
        {
            var watch = Stopwatch.StartNew();
            _graph.StartFrames = _session.FrameCount;
            _start = Snap();
            var first = Add(-1, [], _keys.Of(), _keys.ProgressOf(), _start);
            _nodes[_graph.States[first].Progress].Pending.Enqueue(first);
            Enqueue(_nodes[_graph.States[first].Progress]);
            var reported = 0;
            while ((_queue.Count > 0 || _deferred.Count > 0) && !_stopped)
            {
                if (_queue.Count == 0)
                {
                    TakeDeferred();
                    continue;
                }
                var node = _queue.Dequeue();
                node.Queued = false;
                while (node.Pending.Count > 0 && !_stopped) Expand(_graph.States[node.Pending.Dequeue()]);
                if (_stopped) break;
                Decide(node);
                if (_graph.States.Count - reported >= 5000)
                {
                    reported = _graph.States.Count;
                    _options.Progress?.Invoke($"{_nodes.Count} progress states, {_graph.States.Count} states, {watch.Elapsed.TotalSeconds:0.0} s");
                }
            }
            for (var i = 0; i < _shown.Length; i++)
                if (_shown[i]) _graph.ObjectsShown.Add(_keys.Objects[i].Path);
            ShortestWays();
            _saves.Finish(_graph);
            _graph.SavesChecked = _saves.Checked;
            _graph.ProgressStates = _nodes.Count;
            _graph.Elapsed = watch.Elapsed;
            return _graph;
        }

        private void Enqueue(ProgressNode node)
        {
            if (node.Queued) return;
            node.Queued = true;
            _queue.Enqueue(node);
        }

        private void Expand(StateNode state)
        {
            _current = state.Id;
            var snapshot = state.Snapshot!;
            state.Snapshot = null;
            snapshot.Restore(_session);
            MarkShown();
            // The overlays' controls close them, open outside links, or save and go to the title; only the
            // last depends on the state, and only through its save. So they are walked once per save.
            _newSave = _savesMet.Add(_keys.SavedPartOf());
            if (_newSave && _options.CheckSaves) _saves.Check(state, _session);
            _root = snapshot;
            var node = _nodes[state.Progress];
            var (steps, standIns) = (node.Steps.Count, node.StandIns.Count);
            Try(state, snapshot, state.Key, [], null, new HashSet<StateKey> { state.Key });
            if (node.Steps.Count > steps || node.StandIns.Count > standIns) node.Kept[state.Id] = snapshot;
        }

        /// <summary>Plays every available action from the snapshot; an overlay it opens is walked through at once.</summary>
        private void Try(StateNode state, SceneSnapshot from, StateKey fromKey, IReadOnlyList<TimedAction> before, SceneObject? overlay, HashSet<StateKey> detour)
        {
            from.Restore(_session);
            var actions = PlayerAction.Available(_session.Scene);
            // Inside an overlay only its own controls count: a key that reaches a control under it does what
            // closing the overlay, pressing the key and opening it again would.
            if (overlay is not null) actions = actions.Where(a => a.Control.StartsWith(overlay.Path + "/", StringComparison.Ordinal)).ToList();
            // With the box open and nothing selected, the taps that depend on the selection are noted and played
            // again after each icon tap; the places with an item selected are not walked (see SelectionLever).
            var plain = overlay is null && before.Count == 0 && _lever.IsPlainOpenBox();
            if (plain && !OffersSelection(actions))
            {
                _lever.Broken = true;
                _stopped = true;
                return;
            }
            var dependent = new List<PlayerAction>();
            var selections = new List<(TimedAction Step, StateKey Key, int Slot)>();
            var fresh = true;
            foreach (var action in actions)
            {
                if (_stopped) return;
                // The scene stands at the snapshot until the first action is played.
                if (!fresh) from.Restore(_session);
                fresh = false;
                var reads = _lever.Reads;
                var slots = plain ? _lever.Slots() : null;
                var (key, step) = Play(state, fromKey, action);
                if (plain && (_lever.Reads != reads || MovesHeldSlots(slots!))) dependent.Add(action);
                if (plain && Array.IndexOf(_lever.IconControls, action.Control) is var slot && slot >= 0 && _lever.IsSelected() && _lever.Marked() == slot)
                {
                    selections.Add((step, key, slot));
                    continue;
                }
                Land(state, before.Append(step).ToList(), key, detour);
            }
            foreach (var (select, selectedKey, slot) in selections)
            {
                var first = true;
                foreach (var action in dependent)
                {
                    if (_stopped) return;
                    // Another icon selects that item instead: the same as tapping it with nothing selected.
                    if (Array.IndexOf(_lever.IconControls, action.Control) is var other && other >= 0 && other != slot) continue;
                    from.Restore(_session);
                    PlayAgain(select);
                    if (first) MarkShown();
                    first = false;
                    var (key, step) = Play(state, selectedKey, action);
                    Land(state, [select, step], key, detour);
                }
            }
        }

        /// <summary>Whether the box and every held item's icon can be tapped, as the selection lever needs of an open box.</summary>
        private bool OffersSelection(List<PlayerAction> actions)
        {
            var controls = actions.Where(a => !a.IsKey).Select(a => a.Control).ToHashSet(StringComparer.Ordinal);
            return controls.Contains(_lever.BoxControl!) && _lever.HeldSlots().All(k => _lever.IconControls[k] is { } c && controls.Contains(c));
        }

        /// <summary>Whether a slot that held an item now holds another: a selection mark would stand on something else.</summary>
        private bool MovesHeldSlots(string before)
        {
            var was = before.Split('|');
            var now = _lever.Slots().Split('|');
            var empty = _session.Hub.item_empty.Name;
            for (var i = 0; i < was.Length; i++)
                if (was[i] != empty && (i >= now.Length || now[i] != was[i])) return true;
            return false;
        }

        /// <summary>Takes in where an action led, the scene now standing there: an ending, an overlay to walk through, a place, or a progress step.</summary>
        private void Land(StateNode state, List<TimedAction> steps, StateKey key, HashSet<StateKey> detour)
        {
            var node = _nodes[state.Progress];
            if (_session.RequestedScene is { } scene)
            {
                _session.ForgetRequest();
                Link(state, SceneNode(state, scene, steps), steps);
                return;
            }
            if (OpenOverlay() is { } opened)
            {
                if (!_newSave || steps.Count > OverlayDepth || !detour.Add(key)) return;
                MarkShown();
                Try(state, Snap(), key, steps, opened, detour);
                return;
            }
            if (_lever.IsSelected()) key = Deselect(state, steps, key);
            if (_index.TryGetValue(key, out var known))
            {
                Link(state, known, steps);
                return;
            }
            var progress = ProgressNow();
            if (progress.Equals(Canon(node.Key)))
            {
                // An inspect view met before over another place is that one, walked there.
                if (_options.LeaveInspectOut && _lever.Inspecting() && _inspectFirst.TryGetValue(_keys.OverlayOf(), out var first))
                {
                    node.StandIns.Add(new StandIn(state.Id, steps, first));
                    return;
                }
                if (!Room()) return;
                var to = Add(state.Id, steps, key, progress, Snap());
                node.Pending.Enqueue(to);
                Link(state, to, steps);
            }
            else node.Steps.Add(new ProgressStep(state.Id, steps, key, progress));
        }

        /// <summary>
        /// A state with an item selected stands for the place that closing and opening the box leads to, when the
        /// item's icon tapped there gives this state again; the box taps join the steps. Otherwise it stays itself.
        /// </summary>
        private StateKey Deselect(StateNode state, List<TimedAction> steps, StateKey key)
        {
            var slot = _lever.Marked();
            var progress = _keys.ProgressOf();
            var added = new List<TimedAction>();
            var here = key;
            if (!CloseAndOpen(ref here)) return Keep();
            if (!_lever.IsPlainOpenBox() || !_keys.ProgressOf().Equals(progress)) return Keep();
            var plain = here;
            if (PlayerAction.Available(_session.Scene).FirstOrDefault(a => !a.IsKey && a.Control == _lever.IconControls[slot]) is not { } icon) return Keep();
            icon.Perform(_session);
            _session.Settle();
            if (!_keys.Of().Equals(key) || _session.RequestedScene is not null) return Keep();
            // Back to the place without the mark, the same way.
            var again = key;
            if (!CloseAndOpen(ref again) || !again.Equals(plain)) return Keep();
            steps.AddRange(added.Take(2));
            return plain;

            bool CloseAndOpen(ref StateKey now)
            {
                for (var i = 0; i < 2; i++)
                {
                    if (PlayerAction.Available(_session.Scene).FirstOrDefault(a => !a.IsKey && a.Control == _lever.BoxControl) is not { } box) return false;
                    var (k, step) = Play(state, now, box);
                    now = k;
                    added.Add(step);
                    if (_session.RequestedScene is not null) return false;
                }
                return true;
            }

            StateKey Keep()
            {
                _session.ForgetRequest();
                Replay(state.Id, steps, _root!);
                return key;
            }
        }

        /// <summary>Puts a state back and plays steps from it again.</summary>
        private void Replay(int from, IReadOnlyList<TimedAction> steps, SceneSnapshot? snapshot = null)
        {
            (snapshot ?? _nodes[_graph.States[from].Progress].Kept[from]).Restore(_session);
            foreach (var step in steps) PlayAgain(step);
        }

        /// <summary>
        /// Keeps the steps out of a progress state once all its places are walked: all of them, or only one that
        /// commutes with every other step to a new progress state.
        /// </summary>
        private void Decide(ProgressNode node)
        {
            MirrorInspectSteps(node);
            var steps = node.Steps.ToList();
            node.Steps.Clear();
            // Steps into progress states met before are kept as they are; only steps to new ones are choices.
            var fresh = steps.Where(s => !_progress.ContainsKey(Canon(s.ToProgress))).GroupBy(s => Canon(s.ToProgress)).ToList();
            IEnumerable<ProgressStep> kept = steps;
            var landings = new List<ConfluenceCheck.Landing>();
            if (_options.Reduce && fresh.Count > 0)
            {
                // A step the very next tap takes back (a door shut again) is no progress, whatever else is on offer.
                FindUndone(node, fresh, 1);
                KeepFlagsOnlyUndone(node);
                var choice = _confluence.Undone.Count > 0 || fresh.Count < 2
                    ? null
                    : _confluence.Choose(node, fresh.Select(g => (IReadOnlyList<ProgressStep>)g.ToList()).ToList(), PathWithin);
                // No step commutes with all: perhaps one is taken back by a tap or two (a lid shut again).
                if (choice is null && _confluence.Undone.Count == 0 && fresh.Count > 1) FindUndone(node, fresh, UndoDepth);
                KeepFlagsOnlyUndone(node);
                // A few rounds at most: what a merge adds is walked before the next, and then it is decided as it is.
                if (_confluence.Undone.Count > 0 && node.Merges++ >= MergeLimit) _confluence.Undone.Clear();
                if (_confluence.Undone.Count > 0)
                {
                    Merge(node, steps);
                    return;
                }
                if (choice is var (chosen, ends))
                {
                    kept = steps.Where(s => _progress.ContainsKey(Canon(s.ToProgress)) || Canon(s.ToProgress).Equals(Canon(chosen.ToProgress)));
                    landings = ends;
                    _graph.StepsLeftOut += fresh.Count - 1;
                }
                else if (fresh.Count > 1) _graph.FullyExpanded++;
            }
            foreach (var s in kept)
                if (!Reach(s.From, s.Actions, s.To, s.ToProgress)) return;
            // A left-out step followed by the chosen one ends in a progress state the chosen one leads to as well,
            // but perhaps somewhere its walk would not go: it is walked from there too, so what it reaches is walked.
            // Most of them end where the chosen steps' own walk comes anyway: they wait until that walk is done,
            // and only those still somewhere new are walked then.
            foreach (var end in landings)
            {
                if (_index.TryGetValue(end.Key, out var known)) Link(_graph.States[end.LeftOut.From], known, end.Actions);
                else _deferred.Enqueue(end);
            }
            node.StandIns.Clear();
            node.Kept.Clear();
        }

        /// <summary>
        /// An inspect view met again over another place is not walked: it is the one met first, which was. A step
        /// out of the progress state taken inside that first view is played again over each such place, by the
        /// same way and taps, and counts as one more place the step is taken at.
        /// </summary>
        private void MirrorInspectSteps(ProgressNode node)
        {
            var groups = node.Steps.Where(s => _graph.States[s.From].Overlay is not null).GroupBy(s => Canon(s.ToProgress)).ToList();
            if (groups.Count == 0 || node.StandIns.Count == 0) return;
            var have = node.Steps.Select(s => (s.From, Canon(s.ToProgress))).ToHashSet();
            foreach (var group in groups)
            {
                var froms = group.Select(s => s.From).ToHashSet();
                foreach (var (id, way, first) in node.StandIns)
                {
                    if (have.Contains((id, group.Key)) || PathWithin(first, froms) is not var (at, path)) continue;
                    var step = group.First(s => s.From == at);
                    List<TimedAction> actions = [.. way, .. path, .. step.Actions];
                    Replay(id, actions);
                    var standIn = _graph.States[id];
                    if (_session.RequestedScene is { } scene)
                    {
                        _session.ForgetRequest();
                        Link(standIn, SceneNode(standIn, scene, actions), actions);
                        continue;
                    }
                    if (OpenOverlay() is not null) continue;
                    var key = _keys.Of();
                    var progress = ProgressNow();
                    // The same taps over this place moved nothing on: it is walked as its own place anyway.
                    if (progress.Equals(Canon(node.Key))) continue;
                    node.Steps.Add(new ProgressStep(id, actions, key, progress));
                }
            }
        }

        /// <summary>
        /// Only a step that shows or hides some objects and nothing more is taken into the place: one that also moves
        /// items (a cord joined to the cleaner) stays a step, which the confluence check orders like any other.
        /// </summary>
        private void KeepFlagsOnlyUndone(ProgressNode node) =>
            _confluence.Undone.RemoveWhere(u => StateKeys.FlagsApart(Canon(u), Canon(node.Key), _keys.ProgressFlagBytes) is not { Count: > 0 });

        /// <summary>
        /// Steps that walking about within this progress state undoes (a cord pulled out of its socket when the
        /// player leaves the room) are no progress: where they lead becomes places of this progress state, walked
        /// with the rest before anything is decided again.
        /// </summary>
        private void Merge(ProgressNode node, List<ProgressStep> steps)
        {
            foreach (var undone in _confluence.Undone)
            {
                if (Canon(undone).Equals(Canon(node.Key))) continue;
                // Only some objects shown or not (the cord in its socket): they count as where the player is, in
                // every progress state from now on.
                if (StateKeys.FlagsApart(Canon(undone), Canon(node.Key), _keys.ProgressFlagBytes) is { Count: > 0 } flags) _placeFlags.UnionWith(flags);
            }
            _confluence.Undone.Clear();
            var kept = node.Steps.Select(s => (s.From, s.Actions)).ToHashSet();
            foreach (var s in steps)
            {
                if (!Canon(s.ToProgress).Equals(Canon(node.Key))) { if (kept.Add((s.From, s.Actions))) node.Steps.Add(s); }
                else if (!Reach(s.From, s.Actions, s.To, s.ToProgress)) return;
            }
            Enqueue(node);
        }

        /// <summary>Notes each step that a tap or two, played right after it, take back to this progress state (a lid shut again, a cord joined again).</summary>
        private void FindUndone(ProgressNode node, IEnumerable<IGrouping<StateKey, ProgressStep>> steps, int depth)
        {
            foreach (var group in steps)
            {
                var step = group.First();
                Replay(step.From, step.Actions);
                if (_session.RequestedScene is not null)
                {
                    _session.ForgetRequest();
                    continue;
                }
                if (TakesBack(node, Snap(), depth)) _confluence.Undone.Add(step.ToProgress);
            }
        }

        /// <summary>Whether some taps, at most <paramref name="depth"/>, played from the snapshot lead back to this progress state.</summary>
        private bool TakesBack(ProgressNode node, SceneSnapshot after, int depth)
        {
            after.Restore(_session);
            var here = _keys.Of();
            foreach (var action in PlayerAction.Available(_session.Scene))
            {
                after.Restore(_session);
                action.Perform(_session);
                _session.Settle();
                var elsewhere = _session.RequestedScene is not null || OpenOverlay() is not null;
                _session.ForgetRequest();
                if (elsewhere) continue;
                var now = ProgressNow();
                if (now.Equals(Canon(node.Key))) return true;
                // A tap that changed nothing is not worth a second one; one that did (an item selected) is followed a tap further.
                if (depth > 1 && !_keys.Of().Equals(here) && TakesBack(node, Snap(), depth - 1)) return true;
            }
            return false;
        }

        private readonly HashSet<int> _placeFlags = new();

        /// <summary>The progress state a progress key belongs to: the key without the flags found to be part of the place.</summary>
        private StateKey Canon(StateKey progress) => StateKeys.WithoutFlags(progress, _placeFlags);

        private StateKey ProgressNow() => Canon(_keys.ProgressOf());

        /// <summary>Walks on from the landings that, when the walk ran out, still end where nothing else went.</summary>
        private void TakeDeferred()
        {
            while (_deferred.Count > 0 && !_stopped)
            {
                var end = _deferred.Dequeue();
                if (_index.TryGetValue(end.Key, out var known))
                {
                    Link(_graph.States[end.LeftOut.From], known, end.Actions);
                    continue;
                }
                // The state it was left out at is long put away: it is played again from the start.
                _start!.Restore(_session);
                foreach (var step in _graph.PathTo(end.LeftOut.From)) PlayAgain(step);
                if (!_keys.Of().Equals(_graph.States[end.LeftOut.From].Key))
                {
                    _graph.Findings.Add(new Finding("way does not replay", "the way to a state played again from the start ends elsewhere", end.LeftOut.From));
                    continue;
                }
                if (!Reach(end.LeftOut.From, end.Actions, end.Key, end.Progress, Snap())) return;
            }
        }

        /// <summary>The nearest of some places of one progress state, and the actions of a shortest way there.</summary>
        private (int To, List<TimedAction> Path)? PathWithin(int from, IReadOnlyCollection<int> targets)
        {
            var progress = _graph.States[from].Progress;
            var via = new Dictionary<int, (int From, IReadOnlyList<TimedAction> Steps)> { [from] = (-1, []) };
            var queue = new Queue<int>();
            queue.Enqueue(from);
            var to = targets.Contains(from) ? from : -1;
            while (queue.Count > 0 && to < 0)
            {
                var n = queue.Dequeue();
                foreach (var (next, steps) in _moves[n])
                {
                    if (_graph.States[next].Progress != progress || !via.TryAdd(next, (n, steps))) continue;
                    queue.Enqueue(next);
                    if (!targets.Contains(next)) continue;
                    to = next;
                    break;
                }
            }
            if (to < 0) return null;
            var path = new List<TimedAction>();
            for (var n = to; n != from; n = via[n].From) path.InsertRange(0, via[n].Steps);
            return (to, path);
        }

        // Links the state a step leads to, adding it (and queueing it in its progress state) when it is new.
        // False when the walk has no room for another state.
        private bool Reach(int fromId, IReadOnlyList<TimedAction> actions, StateKey key, StateKey progress, SceneSnapshot? snapshot = null)
        {
            var from = _graph.States[fromId];
            if (_index.TryGetValue(key, out var known))
            {
                Link(from, known, actions);
                return true;
            }
            if (!Room()) return false;
            Replay(fromId, actions, snapshot);
            var to = Add(fromId, actions, key, progress, Snap());
            var target = _nodes[_graph.States[to].Progress];
            target.Pending.Enqueue(to);
            Enqueue(target);
            Link(from, to, actions);
            return true;
        }

        private bool Room()
        {
            if (_graph.States.Count < _options.StateLimit) return true;
            _graph.Findings.Add(new Finding("too many states", $"more than {_options.StateLimit} states; the walk stopped"));
            _stopped = true;
            return false;
        }

        /// <summary>Plays one action to its end; a tap that moves only an entry the key does not tell is repeated a few times.</summary>
        private (StateKey Key, TimedAction Step) Play(StateNode state, StateKey fromKey, PlayerAction action)
        {
            var presses = new List<int>();
            // An icon tap selects what is in that slot now; played again elsewhere it must select the same item.
            var slot = Array.IndexOf(_lever.IconControls, action.Control);
            var item = slot >= 0 && !_session.Hub.SlotIsFree(slot) ? _session.Hub.have_items[slot].Name : null;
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
                if (!_session.Settle())
                    _graph.Findings.Add(new Finding("never settles", $"after {action} something keeps moving for {PlaySession.SettleLimitSeconds} s", state.Id));
                key = _keys.Of();
                if (_session.RequestedScene is not null || action.IsKey || !key.Equals(fromKey)) break;
                // Tapped again only while it moves a panel's entry the key does not tell (a wheel past digits that do not matter).
                var now = _keys.PanelEntries();
                if (now.Equals(entries)) break;
                entries = now;
                if (++attempt >= RepeatLimit || !action.StillReaches(_session.Scene)) break;
            }
            _graph.ControlsReached.Add(action.Control);
            foreach (var e in log) _graph.Findings.Add(new Finding("handler failed", $"{action}: {e}", state.Id));
            return (key, new TimedAction(action, (int)(_session.FrameCount - start), presses, item));
        }

        /// <summary>Plays a step found before again, press for press, on the scene as it is now.</summary>
        private void PlayAgain(TimedAction step)
        {
            var action = step.Action;
            // Slots fill in the order items were taken, which another way here may have changed.
            if (step.Item is { } item && Array.FindIndex(_session.Hub.have_items, o => o.Name == item) is var slot && slot >= 0
                && _lever.IconControls[slot] is { } control && control != action.Control
                && PlayerAction.Available(_session.Scene).FirstOrDefault(a => !a.IsKey && a.Control == control) is { } moved)
                action = moved;
            foreach (var _ in step.Presses)
            {
                action.Perform(_session);
                _session.Settle();
            }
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
            if (_graph.States[to].Ending is null) _moves[from.Id].Add((to, steps));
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
            _moves.Add([]);
            _endings[scene] = id;
            return id;
        }

        private int Add(int parent, IReadOnlyList<TimedAction> via, StateKey key, StateKey progress, SceneSnapshot snapshot)
        {
            progress = Canon(progress);
            if (!_progress.TryGetValue(progress, out var node))
            {
                node = new ProgressNode { Id = _nodes.Count, Key = progress };
                _nodes.Add(node);
                _progress[progress] = node;
            }
            var hub = _session.Hub;
            var state = new StateNode
            {
                Id = _graph.States.Count, Key = key, Parent = parent, Via = via, Progress = node.Id,
                Depth = parent < 0 ? 0 : _graph.States[parent].Depth + 1,
                HintRule = hub.HintRule(),
                Room = hub.room_now >= 0 && hub.room_now < hub.rooms.Length ? hub.rooms[hub.room_now]?.Name ?? "" : "",
                Held = hub.have_items.Where(o => !ReferenceEquals(o, hub.item_empty)).Select(o => o.Name).ToArray(),
                Used = hub.deletedItems.Where(e => e != GameManager.FreeLogEntry).ToArray(),
                Snapshot = snapshot,
            };
            if (_options.LeaveInspectOut && _lever.Inspecting())
            {
                state.Overlay = _keys.OverlayOf();
                _inspectFirst.TryAdd(state.Overlay, state.Id);
            }
            _graph.States.Add(state);
            _moves.Add([]);
            node.States.Add(state.Id);
            node.Places.TryAdd(_keys.PlaceOf(), state.Id);
            _index[key] = state.Id;
            return state.Id;
        }


        /// <summary>Each state's way from the start becomes a shortest one over every transition kept.</summary>
        private void ShortestWays()
        {
            var done = new bool[_graph.States.Count];
            var queue = new Queue<int>();
            done[0] = true;
            queue.Enqueue(0);
            var outgoing = _graph.Transitions.GroupBy(t => t.From).ToDictionary(g => g.Key, g => g.ToList());
            while (queue.Count > 0)
            {
                var n = queue.Dequeue();
                if (!outgoing.TryGetValue(n, out var ts)) continue;
                foreach (var t in ts)
                {
                    if (done[t.To]) continue;
                    done[t.To] = true;
                    var s = _graph.States[t.To];
                    s.Parent = n;
                    s.Via = t.Steps;
                    s.Depth = _graph.States[n].Depth + 1;
                    queue.Enqueue(t.To);
                }
            }
        }
    }
}
