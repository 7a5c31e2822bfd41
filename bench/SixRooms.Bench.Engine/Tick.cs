using SixRooms.Platform.Scene;

namespace SixRooms.Bench.Engine;

/// <summary>The least a component can do every frame.</summary>
public sealed class Tick : Component
{
    public int count;
    public SceneObject? neighbour;

    public override void OnFrame() => count++;

    public void Bump(int n) => count += n;
}
