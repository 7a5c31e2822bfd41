using Raylib_cs;

// The least a Raylib-cs program does before its first frame: the yardstick for the game's start-up.
// With --idle it goes on drawing an empty frame at 60 a second until it is stopped: the yardstick for idling.
var idle = args.Contains("--idle");
Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(1344, 621, "bare window");
if (!Raylib.IsWindowReady()) return 3;
if (idle) Raylib.SetTargetFPS(60);
do
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    Raylib.EndDrawing();
    if (!idle)
    {
        Console.Out.WriteLine("first frame");
        Console.Out.Flush();
    }
}
while (idle && !Raylib.WindowShouldClose());
Raylib.CloseWindow();
return 0;
