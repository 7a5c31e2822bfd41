using SixRooms.Game.Core;
using SixRooms.Platform.Scene;

namespace SixRooms.Game.Save;

/// <summary>
/// The pictures of a passing moment (<see cref="IPassingState"/>) as the last whole save found them: the
/// components are looked for in the whole scene only then, and a later save asks those few components again
/// to see whether their pictures are still the same.
/// </summary>
internal sealed class PassingPictures
{
    private readonly List<IPassingState> _states = new();
    private readonly List<SceneObject> _pictures = new();
    private readonly HashSet<SceneObject> _set = new(ReferenceEqualityComparer.Instance);

    public bool Contains(SceneObject o) => _set.Contains(o);

    /// <summary>Looks for every such component of the scene and takes their pictures.</summary>
    public void Find(GameScene scene)
    {
        _states.Clear();
        _states.AddRange(scene.ComponentsOf<IPassingState>());
        _pictures.Clear();
        _set.Clear();
        foreach (var state in _states)
            foreach (var picture in state.PassingPictures)
            {
                _pictures.Add(picture);
                _set.Add(picture);
            }
    }

    /// <summary>Whether the components found last name the same pictures, in the same order.</summary>
    public bool Unchanged()
    {
        var i = 0;
        foreach (var state in _states)
            foreach (var picture in state.PassingPictures)
                if (i >= _pictures.Count || !ReferenceEquals(_pictures[i++], picture)) return false;
        return i == _pictures.Count;
    }
}
