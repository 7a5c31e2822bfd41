namespace SixRooms.Bench.Engine;

/// <summary>Engine figures: the frame loop's cost per active object, and loading a large scene file.</summary>
public static class Program
{
    public static void Main()
    {
        FrameLoopBench.Run(objects: 2000, frames: 2000);
        SceneLoadBench.Run(objects: 2000, loads: 20);
    }
}
