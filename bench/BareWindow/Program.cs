using Raylib_cs;

// The least a Raylib-cs program does before its first frame: the yardstick for the game's start-up.
Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(1344, 621, "bare window");
if (!Raylib.IsWindowReady()) return 3;
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.Black);
Raylib.EndDrawing();
Console.Out.WriteLine("first frame");
Console.Out.Flush();
Raylib.CloseWindow();
return 0;
