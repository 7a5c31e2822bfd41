namespace SixRooms.Platform.Scene;

/// <summary>
/// A named node of the scene tree. Its own active flag and those of its ancestors decide whether it is
/// "active in the tree"; components attached to it hear when that changes.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private string _name;
    private bool _activeSelf;
    private bool _activeInTree;

    public SceneObject(string name, bool active = true)
    {
        _name = name;
        _activeSelf = active;
    }

    public string Name
    {
        get => _name;
        set
        {
            if (string.Equals(_name, value, StringComparison.Ordinal)) return;
            _name = value;
            Scene?.ReportTreeChanged();
        }
    }
    public SceneObject? Parent { get; private set; }
    public GameScene? Scene { get; internal set; }
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Layout rectangle in the parent's coordinates; null fills the parent.</summary>
    public RectF? Rect { get; set; }
    public Vec3 LocalPosition { get; set; } = Vec3.Zero;
    public Vec3 LocalScale { get; set; } = Vec3.One;

    /// <summary>Where the scene file declared this object, for error messages.</summary>
    public string? Origin { get; set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Own flag and every ancestor's flag set.</summary>
    public bool ActiveInTree => _activeSelf && (Parent?.ActiveInTree ?? true);

    /// <summary>The cached value the component events were last delivered for.</summary>
    internal bool DeliveredActive => _activeInTree;

    public string Path => Parent is null ? "/" + Name : Parent.Path + "/" + Name;

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set => SetSiblingIndex(value);
    }

    public void Show() => SetActive(true);
    public void Hide() => SetActive(false);

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        Scene?.ReportActiveSelfChanged(this);
        Scene?.RefreshActivity(this);
    }

    /// <summary>Moves this object among its siblings; an index past the last position places it last.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null) return;
        var list = Parent._children;
        var from = list.IndexOf(this);
        var to = Math.Clamp(index, 0, list.Count - 1);
        // Kept in front every frame by some components: a move to where it already is changes nothing.
        if (from == to) return;
        list.RemoveAt(from);
        list.Insert(to, this);
        Scene?.ReportOrderChanged();
    }

    public SceneObject AddChild(SceneObject child)
    {
        if (child.Parent is not null) throw new InvalidOperationException($"{child.Name} already has a parent");
        child.Parent = this;
        _children.Add(child);
        child.AttachTo(Scene);
        Scene?.ReportTreeChanged();
        Scene?.RefreshActivity(child);
        return child;
    }

    public T AddComponent<T>(T component) where T : Component
    {
        component.Owner = this;
        _components.Add(component);
        Scene?.ReportTreeChanged();
        if (Scene is { IsLive: true } scene) scene.OnComponentAddedLive(component);
        return component;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (type.IsInstanceOfType(c)) return c;
        return null;
    }

    /// <summary>The nearest component of the type on this object or one of its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
            if (o.GetComponent<T>() is { } t) return t;
        return null;
    }

    /// <summary>Direct child by exact name; hidden children are found too.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var c in _children)
            if (c.Name == name) return c;
        return null;
    }

    public SceneObject? FirstChild => _children.Count > 0 ? _children[0] : null;

    /// <summary>All descendants, hidden ones included, depth first in child order (not this object itself).</summary>
    public IEnumerable<SceneObject> Descendants()
    {
        foreach (var c in _children)
        {
            yield return c;
            foreach (var d in c.Descendants()) yield return d;
        }
    }

    /// <summary>This object first, then all its descendants.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var d in Descendants()) yield return d;
    }

    internal void SetDeliveredActive(bool value) => _activeInTree = value;

    internal void AttachTo(GameScene? scene)
    {
        Scene = scene;
        foreach (var c in _children) c.AttachTo(scene);
    }

    public override string ToString() => Path;
}
