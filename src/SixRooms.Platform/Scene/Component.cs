using System.Collections;
using SixRooms.Platform.Services;

namespace SixRooms.Platform.Scene;

/// <summary>
/// Game logic attached to a scene object. Public fields and settable properties are filled from the scene file,
/// fields marked <see cref="SceneLookupAttribute"/> as the scene goes live; public methods are
/// the operations that bindings and animation events can call.
/// </summary>
public abstract class Component
{
    private SceneObject? _owner;

    /// <summary>The scene object this component is attached to.</summary>
    public SceneObject Owner
    {
        get => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object");
        internal set => _owner = value;
    }

    public bool IsAttached => _owner is not null;

    /// <summary>The scene this component lives in.</summary>
    public GameScene Scene => Owner.Scene ?? throw new InvalidOperationException($"{Owner.Name} is not in a scene");

    public IGameServices Services => Scene.Services;

    internal bool Created { get; set; }
    internal bool Started { get; set; }

    /// <summary>After the scene file's values have been applied.</summary>
    public virtual void OnCreated() { }

    /// <summary>Once, before the component's first frame step.</summary>
    public virtual void OnSceneStart() { }

    /// <summary>Every frame while the object is active in the tree.</summary>
    public virtual void OnFrame() { }

    /// <summary>The object became active in the tree (also once at load for every active object).</summary>
    public virtual void OnBecameActive() { }

    /// <summary>The object stopped being active in the tree, or the scene is unloaded while it was active.</summary>
    public virtual void OnBecameInactive() { }

    public virtual void OnPause() { }

    /// <summary>The scene ends (another scene loads, or the game quits): heard once, on shown and hidden objects alike.</summary>
    public virtual void OnSceneEnd() { }

    public virtual void OnQuit() { }

    /// <summary>Starts a timed sequence owned by this component; it runs at once up to its first wait.</summary>
    public void StartSequence(IEnumerator routine) => Scene.Timers.StartSequence(this, routine);

    /// <summary>Calls the action once, at the first frame after the delay has elapsed.</summary>
    public void CallAfter(double seconds, Action action) => Scene.Timers.CallAfter(this, seconds, action);

    /// <summary>Scene-wide search among objects active in the tree.</summary>
    public SceneObject? Find(string name) => Scene.Find(name);
}
