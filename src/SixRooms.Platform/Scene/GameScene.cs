using SixRooms.Platform.Engine;
using SixRooms.Platform.Services;
using SixRooms.Platform.Ui;

namespace SixRooms.Platform.Scene;

/// <summary>
/// One loaded scene: its tree of objects, its timers, and the delivery of component events.
/// Built first (not live), then brought to life by the frame loop.
/// </summary>
public sealed class GameScene
{
    private readonly List<SceneObject> _roots = new();
    // Reused every frame so a steady frame makes no garbage: the components stepped this frame, and those
    // waiting for their start step.
    private readonly List<Component> _stepping = new();
    private readonly List<Component> _starting = new();
    private bool _startsPending = true;

    public GameScene(string name, IGameServices services)
    {
        Name = name;
        Services = services;
        Timers = new Timers(this);
        Input = new PointerDispatcher(this);
        Focus = new KeyboardFocus(this);
    }

    public string Name { get; }
    public IGameServices Services { get; }
    public Timers Timers { get; }
    public PointerDispatcher Input { get; }

    /// <summary>The keyboard's focus among the scene's controls.</summary>
    public KeyboardFocus Focus { get; }
    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Heard before each binding of this scene runs (button clicks, animation events); for tools that watch play.</summary>
    public event Action<Binding>? BindingCalled;

    internal void ReportBindingCall(Binding binding) => BindingCalled?.Invoke(binding);

    /// <summary>
    /// Heard whenever an object's own active flag changes (a show or hide that changed it), before its
    /// components hear whether it became active; for code that keeps track of what changed since some moment.
    /// </summary>
    public event Action<SceneObject>? ActiveSelfChanged;

    /// <summary>Goes up whenever an object or a component is added to the tree, or an object is renamed.</summary>
    public long TreeVersion { get; private set; }

    /// <summary>Goes up whenever an object moves among its siblings.</summary>
    public long OrderVersion { get; private set; }

    internal void ReportActiveSelfChanged(SceneObject o) => ActiveSelfChanged?.Invoke(o);

    internal void ReportTreeChanged() => TreeVersion++;

    internal void ReportOrderChanged() => OrderVersion++;

    /// <summary>True between the load (events delivered) and the unload.</summary>
    public bool IsLive { get; private set; }

    /// <summary>The time of the current frame, in clock seconds.</summary>
    public double Now { get; private set; }

    /// <summary>Seconds between the previous frame and this one.</summary>
    public double DeltaTime { get; private set; }

    /// <summary>Frames run since the scene went live; 0 during the load itself.</summary>
    public long FrameNumber { get; private set; }

    public SceneObject AddRoot(SceneObject root)
    {
        _roots.Add(root);
        root.AttachTo(this);
        ReportTreeChanged();
        if (IsLive) RefreshActivity(root);
        return root;
    }

    /// <summary>Every object, hidden ones included, depth first.</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        foreach (var r in _roots)
            foreach (var o in r.SelfAndDescendants())
                yield return o;
    }

    /// <summary>The first object of that exact name that is active in the tree, in tree order.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var r in _roots)
        {
            var found = FindActive(r, name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>An object by path "/Root/child/grandchild"; hidden objects are found too.</summary>
    public SceneObject? FindPath(string path)
    {
        var parts = path.Trim('/').Split('/');
        if (parts.Length == 0) return null;
        var node = _roots.FirstOrDefault(r => r.Name == parts[0]);
        for (var i = 1; node is not null && i < parts.Length; i++) node = node.FindChild(parts[i]);
        return node;
    }

    public IEnumerable<T> ComponentsOf<T>() where T : class =>
        AllObjects().SelectMany(o => o.Components).OfType<T>();

    /// <summary>
    /// Brings a built scene to life: created for every component, became-active for every active object,
    /// then the scene-start step of every component on an active object.
    /// </summary>
    public void GoLive(double now)
    {
        if (IsLive) return;
        Now = now;
        foreach (var o in AllObjects().ToList())
            foreach (var c in o.Components.ToList())
                Create(c);
        IsLive = true;
        foreach (var r in _roots.ToList()) RefreshActivity(r);
        StartPending();
    }

    /// <summary>One frame of logic: input, every-frame steps, timers, animation.</summary>
    public void Frame(double now)
    {
        DeltaTime = Math.Max(0, now - Now);
        Now = now;
        FrameNumber++;
        Input.Dispatch();
        if (!IsLive) return;
        StartPending();
        // A snapshot: what a step shows or hides takes effect from the next frame.
        CollectActiveComponents(_stepping);
        try
        {
            for (var i = 0; i < _stepping.Count; i++)
            {
                if (!IsLive) return;
                var c = _stepping[i];
                if (c.IsAttached && c.Owner.ActiveInTree) RunFrameStep(c);
            }
        }
        finally
        {
            _stepping.Clear();
        }
        if (!IsLive) return;
        Timers.Step();
    }

    /// <summary>Every component on an object active in the tree, in tree order, without making garbage.</summary>
    public void CollectActiveComponents(List<Component> into)
    {
        into.Clear();
        for (var i = 0; i < _roots.Count; i++) CollectActive(_roots[i], into);
    }

    private static void CollectActive(SceneObject o, List<Component> into)
    {
        if (!o.ActiveSelf) return;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++) into.Add(components[i]);
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) CollectActive(children[i], into);
    }

    /// <summary>The frame step of one component, guarded like every other piece of game code (no delegate per call).</summary>
    private void RunFrameStep(Component c)
    {
        try
        {
            c.OnFrame();
        }
        catch (Exception e)
        {
            ReportFault(c, "frame step", e);
        }
    }

    public void Pause()
    {
        foreach (var c in ActiveComponents().ToList()) RunGuarded(c, "pause", c.OnPause);
    }

    public void Quit()
    {
        foreach (var c in ActiveComponents().ToList()) RunGuarded(c, "quit", c.OnQuit);
    }

    /// <summary>Ends the scene: became-inactive for every active object, scene end for every component, timers stopped.</summary>
    public void Unload()
    {
        if (!IsLive) return;
        var all = AllObjects().ToList();
        foreach (var o in all)
        {
            if (!o.DeliveredActive) continue;
            o.SetDeliveredActive(false);
            foreach (var c in o.Components.ToList()) RunGuarded(c, "became inactive", c.OnBecameInactive);
        }
        foreach (var o in all)
            foreach (var c in o.Components.ToList())
                if (c.Created) RunGuarded(c, "scene end", c.OnSceneEnd);
        IsLive = false;
        Timers.Clear();
    }

    /// <summary>Runs a piece of game code; a fault ends that piece only and is reported for the developer.</summary>
    public void RunGuarded(Component? owner, string what, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            ReportFault(owner, what, e);
        }
    }

    /// <summary>Reports a fault of game code run outside <see cref="RunGuarded"/>, in the same words.</summary>
    public void ReportFault(Component? owner, string what, Exception e)
    {
        var where = owner is { IsAttached: true } ? $"{owner.GetType().Name} on {owner.Owner.Path}" : "scene";
        Services.Log.Error($"[{Name}] {what} of {where} failed: {e.GetType().Name}: {e.Message}");
    }

    internal void RefreshActivity(SceneObject o)
    {
        if (!IsLive) return;
        var now = o.ActiveInTree;
        if (now != o.DeliveredActive)
        {
            o.SetDeliveredActive(now);
            if (now) _startsPending = true;
            foreach (var c in o.Components.ToList())
            {
                if (now) RunGuarded(c, "became active", c.OnBecameActive);
                else RunGuarded(c, "became inactive", c.OnBecameInactive);
            }
        }
        foreach (var child in o.Children.ToList()) RefreshActivity(child);
    }

    internal void OnComponentAddedLive(Component c)
    {
        _startsPending = true;
        Create(c);
        if (c.Owner.DeliveredActive) RunGuarded(c, "became active", c.OnBecameActive);
    }

    private void Create(Component c)
    {
        if (c.Created) return;
        c.Created = true;
        RunGuarded(c, "creation", () =>
        {
            // References found by name come first, so every later step of the component can rely on them.
            SceneLookups.Fill(c);
            c.OnCreated();
        });
    }

    /// <summary>Start steps of components not yet started; nothing to walk once every active one has started.</summary>
    private void StartPending()
    {
        if (!_startsPending) return;
        _startsPending = false;
        CollectActiveComponents(_starting);
        try
        {
            for (var i = 0; i < _starting.Count; i++)
            {
                var c = _starting[i];
                if (c.Started || !c.IsAttached || !c.Owner.ActiveInTree) continue;
                c.Started = true;
                RunGuarded(c, "scene start", c.OnSceneStart);
                if (!IsLive) return;
            }
        }
        finally
        {
            _starting.Clear();
        }
    }

    private IEnumerable<Component> ActiveComponents()
    {
        foreach (var o in AllObjects())
            if (o.ActiveInTree)
                foreach (var c in o.Components)
                    yield return c;
    }

    private static SceneObject? FindActive(SceneObject o, string name)
    {
        if (!o.ActiveSelf) return null;
        if (o.Name == name) return o;
        foreach (var c in o.Children)
        {
            var f = FindActive(c, name);
            if (f is not null) return f;
        }
        return null;
    }
}
