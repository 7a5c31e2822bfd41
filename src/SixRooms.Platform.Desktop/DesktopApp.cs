using Raylib_cs;
using SixRooms.Platform.Desktop.Audio;
using SixRooms.Platform.Desktop.Input;
using SixRooms.Platform.Desktop.Lifecycle;
using SixRooms.Platform.Desktop.Rendering;
using SixRooms.Platform.Desktop.Services;
using SixRooms.Platform.Engine;
using SixRooms.Platform.Replay;
using SixRooms.Platform.Scene;
using SixRooms.Platform.SceneFiles;
using SixRooms.Platform.Services;
using SixRooms.Platform.Store;
using SixRooms.Platform.Ui;

namespace SixRooms.Platform.Desktop;

/// <summary>The game in a window: one frame at a time on this thread, input, logic, then drawing.</summary>
public static class DesktopApp
{
    /// <summary>The smallest the window can be made; the design is drawn at 320 x 148 there.</summary>
    public const int MinWindowWidth = 320;
    public const int MinWindowHeight = 148;

    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitBrokenContent = 2;
    public const int ExitNoDisplay = 3;
    public const int ExitAlreadyRunning = 4;
    public const int ExitUsage = 64;

    /// <param name="game">The game's own choices: its title, font, scenes, ads and links.</param>
    /// <param name="openStore">The persistent store; runs with a frame count use a store in memory instead.</param>
    /// <param name="afterFrame">Called on the frame-loop thread after each drawn frame; false ends the run.</param>
    /// <param name="replay">Plays this replay in the window instead of the player's input, on a store in memory.</param>
    public static int Run(DesktopGame game, DesktopOptions options, ContentPaths content,
        Func<ISettingsStore>? openStore = null, TextWriter? errors = null, Func<FrameLoop, bool>? afterFrame = null,
        WindowReplay? replay = null)
    {
        using var startUp = new StartUpCollections(options.Width, options.Height);
        // The libraries' first use, on workers, before anything else: the window and the first scene wait for it.
        _ = Rasterizer.WarmUp();
        _ = SceneFileLoader.WarmUp();
        WindowInput.Prepare();
        // The console is set up on a worker, for the quit signals and any line written later.
        _ = Task.Run(static () => Console.Error);
        var err = errors ?? new LateStandardError();
        var title = game.Title;
        // The window library crashes when it cannot make its window or context: anything that would stop it is
        // found first and said in one line.
        if (X11Display.Problem(Environment.GetEnvironmentVariable, Thread.Sleep, out var display) is { } noWindow)
        {
            err.WriteLine($"{title}: {noWindow}");
            return ExitNoDisplay;
        }
        using var displayHeld = display;
        // A second copy on the same saved game would write over the first one's progress: it stops here.
        ISettingsStore store;
        try
        {
            store = replay is not null ? replay.Store()
                : options.Frames is null ? OpenStore(title, openStore, err) : FrameRunStore(game, options);
        }
        catch (StoreInUseException e)
        {
            err.WriteLine($"{title}: {e.Message}; close that one first");
            return ExitAlreadyRunning;
        }

        // A session on the saved game is recorded beside it, from the saved game it starts with.
        using var recorder = replay is null && store is FileSettingsStore disk
            ? SessionRecorder.Start(disk.Folder, options.Scene, disk.Snapshot(), DateTime.UtcNow, err.WriteLine)
            : null;
        var memory = replay is null ? WindowMemoryFor(options, openStore) : null;
        var placement = memory?.Load();
        if (placement is not null && !options.SizeGiven)
            options = options with { Width = Math.Max(MinWindowWidth, placement.Width), Height = Math.Max(MinWindowHeight, placement.Height) };

        // Raylib's own chatter stays quiet; a missing sound device is not a problem the player needs to read about.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);

        // While the window opens, workers read the font, put the picture library through its first use, draw the
        // window's icon, open the sound device, build the first scene and rasterise what its first frame shows at
        // the window size asked for. The scene goes live on this thread.
        var fontFile = Path.Combine(content.Fonts, game.FontFile);
        var rasterizing = Task.Run(() => new Rasterizer(content.Art, fontFile, err.WriteLine));
        // The renderer's own tables are made on a worker too; it makes textures only once the window is open.
        var rendering = rasterizing.ContinueWith(r => new SceneRenderer(r.Result), TaskContinuationOptions.OnlyOnRanToCompletion);
        var iconDrawn = game.IconArt is { } iconArt
            ? rasterizing.ContinueWith(r => WindowIcon.Draw(r.Result, iconArt), TaskContinuationOptions.OnlyOnRanToCompletion)
            : null;
        var audio = new OpeningAudio(() => RaylibAudio.Open(content.Sounds, err.WriteLine));
        var first = new FirstScene(options.Scene, game.BuildScene);
        var pointer = new MousePointer();
        var clock = new TickClock();
        IScreenAds? ads = null;
        RecordedAds? recordedAds = null;
        // The runtime is made on a worker too (its first use compiles a good deal), and starts the first scene's
        // build; the window waits for neither.
        SceneRenderer.Ahead? ahead = null;
        var starting = Task.Run(() =>
        {
            var made = new GameRuntime(new HostServices
            {
                Clock = replay is null ? clock : replay.Input,
                Audio = audio,
                Store = store,
                Pointer = replay is null ? pointer : replay.Input,
                Screen = new WindowScreen(),
                Links = new DesktopLinkOpener(game.LinkSchemes),
                Network = new SystemNetworkReachability(),
                Log = new StandardErrorLog(),
                Ads = frames =>
                {
                    if (replay is not null) return ads = new WindowReplay.NoScreenAds(replay.Ads);
                    ads = game.Ads(frames);
                    // A recorded session notes what the ads did that the game saw, at the tick it saw it.
                    return recorder is null ? ads : recordedAds = new RecordedAds(ads, recorder.Ad);
                },
            }, first.Build);
            first.Start(made, scene =>
            {
                ahead = SceneRenderer.Ahead.Collect(scene, options.Width, options.Height);
                ahead.Start(rasterizing);
            });
            return made;
        });

        Rasterizer? rasterizer = null;
        SceneRenderer? renderer = null;
        PicturesAhead? picturesAhead = null;
        try
        {
            // The window opens hidden, named by its class: the window library takes the class name from the first
            // title. The real title, the icon, then the window is shown.
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
            Raylib.InitWindow(options.Width, options.Height, game.WindowClass is { Length: > 0 } windowClass ? windowClass : title);
            if (!Raylib.IsWindowReady())
            {
                err.WriteLine($"{title}: the window could not be opened");
                return ExitNoDisplay;
            }
            Raylib.SetWindowTitle(title);
            displayHeld?.Dispose();
            var runtime = starting.GetAwaiter().GetResult();
            var loop = runtime.Loop;
            var ticks = new GameTicks(clock, recorder, recordedAds, replay?.Begin(loop));
            // Xlib ends the process when the display goes away; the game saves first.
            X11Display.WhenLost(() =>
            {
                err.WriteLine($"{title}: the connection to the display was lost; the game was saved");
                loop.Quit();
                recorder?.Flush();
            });
            var placing = new WindowPlacing(MinWindowWidth, MinWindowHeight);
            if (placement is not null) placing.Restore(options.SizeGiven ? placement with { Width = options.Width, Height = options.Height } : placement);
            Raylib.SetWindowMinSize(MinWindowWidth, MinWindowHeight);
            Raylib.SetExitKey(KeyboardKey.Null);
            // The loop keeps its own pace (it sleeps); a frame run goes as fast as it can.
            Raylib.SetTargetFPS(0);

            try
            {
                rasterizer = rasterizing.GetAwaiter().GetResult();
            }
            catch (Exception e)
            {
                err.WriteLine($"{fontFile}: {OneLine(e)}");
                return ExitBrokenContent;
            }
            renderer = rendering.GetAwaiter().GetResult();
            picturesAhead = new PicturesAhead(loop, renderer, rasterizer);
            if (game.IconArt is { } icon && !WindowIcon.Set(Made(iconDrawn!) ?? [])) err.WriteLine($"{icon}: the window icon could not be drawn");
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            if (placement is not null) WindowPlacing.RestoreFullscreen(placement);

            try
            {
                loop.LoadNow(options.Scene);
            }
            catch (Exception e)
            {
                err.WriteLine(SceneProblem(options.Scene, e));
                return ExitBrokenContent;
            }
            if (ahead is not null) renderer.Offer(ahead, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var code = RunFrames(game, options, loop, renderer, picturesAhead, pointer, ads!, err, afterFrame, placing, ticks, startUp);
            if (memory is not null && placing.Current is { } left && memory.Save(left) is { } problem)
                err.WriteLine($"{memory.Path}: the window's place was not kept ({problem})");
            return code;
        }
        finally
        {
            // A runtime still being made would start the first scene's build: it is waited for first.
            Made(starting);
            first.Abandon();
            ahead?.Finish();
            picturesAhead?.Finish();
            (renderer ?? Made(rendering))?.Dispose();
            // The icon's drawing uses the rasterizer too: it is done before that goes.
            if (iconDrawn is not null) Made(iconDrawn);
            (rasterizer ?? Made(rasterizing))?.Dispose();
            audio.Dispose();
            if (Raylib.IsWindowReady())
            {
                // raylib keeps the window's state flags across windows: a window closed fullscreen would make the
                // next one this process opens believe it is fullscreen too.
                if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
                Raylib.CloseWindow();
            }
        }
    }

    /// <summary>What a worker made, once it is done; nothing when it failed.</summary>
    private static T? Made<T>(Task<T> work) where T : class
    {
        try
        {
            return work.GetAwaiter().GetResult();
        }
        catch (Exception)
        {
            return null;
        }
    }

    private static int RunFrames(DesktopGame game, DesktopOptions options, FrameLoop loop, SceneRenderer renderer, PicturesAhead picturesAhead,
        MousePointer pointer, IScreenAds ads, TextWriter err, Func<FrameLoop, bool>? afterFrame, WindowPlacing placing, GameTicks ticks,
        StartUpCollections startUp)
    {
        int code;
        try
        {
            code = RunFramesUntilQuit(game, options, loop, renderer, picturesAhead, pointer, ads, err, afterFrame, placing, ticks, startUp);
        }
        catch (Exception e)
        {
            // Whatever broke, the player's progress is saved before the error is told.
            Save(loop, err);
            ticks.Recorder?.Flush();
            err.WriteLine($"{game.Title}: stopped by an error: {OneLine(e)}");
            err.WriteLine(e);
            return ExitFailed;
        }
        // Quitting is heard on this thread, before the window goes: the game saves here.
        Save(loop, err);
        ticks.Recorder?.Flush();
        return code;
    }

    private static void Save(FrameLoop loop, TextWriter err)
    {
        try
        {
            loop.Quit();
        }
        catch (Exception e)
        {
            err.WriteLine($"quitting the scene: {OneLine(e)}");
        }
    }

    private static int RunFramesUntilQuit(DesktopGame game, DesktopOptions options, FrameLoop loop, SceneRenderer renderer,
        PicturesAhead picturesAhead, MousePointer pointer, IScreenAds ads, TextWriter err, Func<FrameLoop, bool>? afterFrame, WindowPlacing placing,
        GameTicks ticks, StartUpCollections startUp)
    {
        using var signals = new QuitSignals();
        var pause = new PauseWatch();
        using var input = WindowInput.Attach();
        var ring = new FocusRing(() => loop.Current, game.FocusColor, game.FocusEdge);
        IReadOnlyList<IScreenOverlay> overlays = [.. ads.Overlays, ring];
        var delivery = new InputDelivery(input.Queue, pointer, ring, Raylib.ToggleBorderlessWindowed, ticks.Recorder);
        var cursor = MouseCursor.Default;
        var code = ExitOk;
        var paced = options.Frames is null;
        // A replay plays at the game's own rate, as it was played.
        var pacer = new FramePacer(ticks.Replaying ? FramePacer.RateFor(0) : FramePacer.RateFor(Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor())));
        Action<TimeSpan> sleep = input.Hooked ? input.WaitForEvents : Thread.Sleep;
        bool shownFocused = Raylib.IsWindowFocused();
        bool shownMinimized = Raylib.IsWindowMinimized();
        for (var frame = 1; !signals.QuitRequested && !Raylib.WindowShouldClose(); frame++)
        {
            bool focused = Raylib.IsWindowFocused();
            bool minimized = Raylib.IsWindowMinimized();
            if (pause.Update(minimized, focused)) ticks.Pause(loop);
            placing.Follow();
            // The window system may have let go of what was on the screen: the next frame is drawn whole.
            if (focused != shownFocused || minimized != shownMinimized) renderer.Invalidate();
            (shownFocused, shownMinimized) = (focused, minimized);

            // Every press and release since the last frame, in order, before the logic of the frame's first tick.
            input.Collect();
            var mouse = Raylib.GetMousePosition();
            var at = renderer.Mapping.ToDesign(mouse);
            var held = InputDelivery.DesignPoint(renderer.Mapping, mouse.X, mouse.Y);

            try
            {
                ticks.Run(loop, input.Queue, () =>
                {
                    delivery.Drain(loop.Current, overlays, renderer.Mapping);
                    pointer.MoveTo(held.X, held.Y);
                    return pointer.PrimaryHeld;
                });
            }
            catch (Exception e)
            {
                // Only a scene that cannot be built gets out of a frame; the game cannot go on without it.
                err.WriteLine(SceneProblem("scene", e));
                code = ExitBrokenContent;
                break;
            }

            var wanted = renderer.Mapping.IsInside(mouse) && Tappable(loop.Current, overlays, at.X, at.Y) ? MouseCursor.PointingHand : MouseCursor.Default;
            if (wanted != cursor) Raylib.SetMouseCursor(cursor = wanted);

            var last = frame == options.Frames;
            var shot = last ? options.ScreenshotPath : null;
            var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            picturesAhead.Offer(loop.Current, width, height);
            // A frame run waits for its pictures, so what it shows does not depend on the machine's speed.
            var change = renderer.Prepare(loop.Current, overlays, width, height, waitForPictures: !paced);
            if (change == FrameChange.Changed || shot is not null)
            {
                Raylib.BeginDrawing();
                renderer.Present();
                if (shot is not null && !Capture(shot, err)) code = ExitFailed;
                Raylib.EndDrawing();
            }
            else
            {
                // Nothing new to show: the screen keeps its frame, and only the input is read.
                Raylib.PollInputEvents();
            }
            // Told as soon as the first frame is on the screen, before the work that follows it.
            if (frame == 1 && options.MarkFirstFrame)
            {
                Console.Out.WriteLine("first frame");
                Console.Out.Flush();
            }
            var busy = renderer.RasterizeAhead(loop.Current) || change == FrameChange.Waiting;
            // With nothing left to make for this scene, the one it expects next is built ahead.
            picturesAhead.WhenIdle(busy, width, height);

            if (frame == 1) startUp.End();
            if (last || afterFrame?.Invoke(loop) == false || ticks.Done) break;
            if (paced) pacer.WaitForNextFrame(sleep);
        }
        return code;
    }

    /// <summary>
    /// Whether a tap here would do something, as the topmost layer takes it: a shown overlay that takes the
    /// point answers with its own controls only; otherwise the scene's buttons, sliders and views' backdrops.
    /// </summary>
    public static bool Tappable(GameScene? scene, IReadOnlyList<IScreenOverlay> overlays, float x, float y)
    {
        if (PointerRouter.OverlayAt(overlays, x, y) is { } overlay) return overlay.Controls.Any(c => c.Contains(x, y));
        return scene is not null && scene.Input.TakesTapAt(x, y);
    }

    private static bool Capture(string path, TextWriter err)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (Raylib.ExportImage(image, path)) return true;
            err.WriteLine($"{path}: the screenshot could not be written");
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            err.WriteLine($"{path}: {e.Message}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>A frame run plays on a store in memory; a skipped tutorial reads as a game played before.</summary>
    /// <summary>The window's place is kept beside the saved game on disk; a frame run keeps none.</summary>
    private static WindowMemory? WindowMemoryFor(DesktopOptions options, Func<ISettingsStore>? openStore)
    {
        if (options.Frames is not null) return null;
        if (options.WindowFile is { } file) return new WindowMemory(file);
        return openStore is null ? new WindowMemory(Path.Combine(FileSettingsStore.DefaultFolder(), WindowFileName)) : null;
    }

    public const string WindowFileName = "window.json";

    private static ISettingsStore FrameRunStore(DesktopGame game, DesktopOptions options)
    {
        var store = new MemorySettingsStore();
        if (options.SkipTutorial) game.ReturningPlayer(store);
        return store;
    }

    private static ISettingsStore OpenStore(string title, Func<ISettingsStore>? openStore, TextWriter err)
    {
        try
        {
            return openStore?.Invoke() ?? FileSettingsStore.Open(FileSettingsStore.DefaultFolder());
        }
        catch (Exception e) when (e is not StoreInUseException)
        {
            err.WriteLine($"{title}: the saved game cannot be kept this time ({OneLine(e)})");
            return new UnwritableStore(OneLine(e));
        }
    }

    public static bool HasDisplay() =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>One line for a scene that could not be built; the loader's message already names file and line.</summary>
    public static string SceneProblem(string scene, Exception e)
    {
        var message = OneLine(e);
        return message.Contains(".yaml", StringComparison.Ordinal) ? message : $"content/scenes/{scene}.yaml: {message}";
    }

    private static string OneLine(Exception e) => e.Message.ReplaceLineEndings(" ").Trim();
}
