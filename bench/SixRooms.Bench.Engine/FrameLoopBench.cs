/*
 * Builds a scene tree in memory and times how long the engine takes to step it. Run hands Build to
 * FakeServices as the scene factory, loads the scene and calls Step for an untimed warm-up and
 * then for the timed frames. Time is simulated: Step moves the manual clock by a sixtieth of a
 * second before the loop runs, so frames follow one another without waiting.
 */
using System.Diagnostics;
using SixRooms.Platform.Engine;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;

namespace SixRooms.Bench.Engine;

/// <summary>What one frame costs with many active objects, each with one trivial component.</summary>
internal static class FrameLoopBench
{
    public static void Run(int objects, int frames)
    {
        var services = new FakeServices();
        var loop = services.Start((name, runtime) => Build(name, runtime, objects)).Loop;
        var scene = loop.LoadNow("bench");
        // Counted from the loaded scene, since Build rounds the requested number.
        var count = scene.AllObjects().Count();

        for (var i = 0; i < frames / 10; i++) Step(loop, services);
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) Step(loop, services);
        watch.Stop();

        var msPerFrame = watch.Elapsed.TotalMilliseconds / frames;
        Console.WriteLine($"frame loop: {count} active objects, {frames} frames: {msPerFrame:F3} ms per frame, " +
                          $"{msPerFrame * 1e6 / count:F0} ns per object");
    }

    private static GameScene Build(string name, IGameServices services, int objects)
    {
        var scene = new GameScene(name, services);
        // Rooms of walls of things, as the game scene is shaped: 10 rooms x 10 walls x the rest.
        var perWall = objects / 100 - 1;
        // For 2000 objects perWall is 19, giving 10 rooms, 100 walls and 1900 things, 2010 in all;
        // below 200 no things are added.
        for (var r = 0; r < 10; r++)
        {
            var room = scene.AddRoot(new SceneObject("room" + r));
            room.AddComponent(new Tick());
            for (var w = 0; w < 10; w++)
            {
                var wall = room.AddChild(new SceneObject("wall" + w));
                wall.AddComponent(new Tick());
                for (var i = 0; i < perWall; i++) wall.AddChild(new SceneObject("thing" + i)).AddComponent(new Tick());
            }
        }
        return scene;
    }

    private static void Step(FrameLoop loop, FakeServices services)
    {
        services.ManualClock.Advance(1.0 / 60);
        loop.Step();
    }
}
