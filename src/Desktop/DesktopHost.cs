using System.Diagnostics;
using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>The executable: a raylib window around the engine runtime.</summary>
public static class DesktopHost
{
    public const string NoDisplayMessage =
        "FindDiff needs a graphical display: neither DISPLAY nor WAYLAND_DISPLAY is set. Run it in a desktop session, or under xvfb-run.";

    /// <summary>Frames between the background collections of the main loop (about 20 s at 60 frames a second).</summary>
    internal const int NativeSweepFrames = 1200;

    public static int Main(string[] args)
    {
        HostOptions opts;
        IReadOnlyList<ScriptStep>? script = null;
        try
        {
            opts = HostOptions.Parse(args);
            if (opts.ScriptPath != null) script = InputScript.Load(opts.ScriptPath);
        }
        catch (Exception e) when (e is ArgumentException or ScriptFormatException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("FindDiff: " + e.Message);
            Console.Error.WriteLine(HostOptions.Usage);
            return 2;
        }
        // Folders the run needs are made before the window opens: a path that cannot be one is a bad option, not a crash.
        EnginePaths paths;
        try
        {
            paths = OpenFolders(opts);
        }
        catch (HostFolderException e)
        {
            Console.Error.WriteLine("FindDiff: " + e.Message);
            return 2;
        }
        // raylib crashes instead of failing when it has no display to open.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine(NoDisplayMessage);
            return 3;
        }
        // Font set-up and the text code's first run take as long as opening the window: do them
        // meanwhile. The text engine is single-threaded, so the scene waits for this before it starts.
        var warm = Task.Run(() => Toolkit.Text.TextEngine.Warm());
        // Libraries the engine's start-up needs, loaded and compiled off the main thread.
        _ = Task.Run(() =>
        {
            using (new System.Net.Http.HttpClient()) { }
            System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, object> { ["a"] = 1, ["b"] = "b" });
            FindDiff.GameScene.WarmUp();
        });
        return Run(opts, script, warm, paths);
    }

    /// <summary>A folder named on the command line or in the environment cannot be made or used.</summary>
    internal sealed class HostFolderException(string message) : Exception(message);

    /// <summary>The engine's folders (the writable one made) and the folder of "--screenshot".</summary>
    internal static EnginePaths OpenFolders(HostOptions opts)
    {
        var named = opts.DataDir ?? Environment.GetEnvironmentVariable(EnginePaths.DataDirEnv);
        EnginePaths paths;
        try { paths = EnginePaths.Default("FindDiff", opts.DataDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            var from = opts.DataDir != null ? "--data-dir" : !string.IsNullOrEmpty(named) ? EnginePaths.DataDirEnv : "the default";
            throw new HostFolderException($"the data folder \"{named}\" ({from}) cannot be made: {Why(named, e)}");
        }
        if (opts.Screenshot != null)
        {
            var dir = Path.GetDirectoryName(opts.Screenshot)!;
            try { Directory.CreateDirectory(dir); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                throw new HostFolderException($"the folder of --screenshot \"{opts.Screenshot}\" cannot be made: {Why(dir, e)}");
            }
        }
        return paths;
    }

    // The plain reason: a file in the way says so, other failures keep the system's words.
    private static string Why(string? path, Exception e)
    {
        try
        {
            for (var p = string.IsNullOrEmpty(path) ? null : Path.GetFullPath(path); !string.IsNullOrEmpty(p); p = Path.GetDirectoryName(p))
                if (File.Exists(p)) return p + " is a file, not a folder";
        }
        catch (Exception inner) when (inner is IOException or ArgumentException or NotSupportedException) { }
        return e.Message;
    }

    private static int Run(HostOptions opts, IReadOnlyList<ScriptStep>? script, Task warm, EnginePaths paths)
    {
        // The audio device and the window first: opening them is slow native work, done side by
        // side while the warm-up workers run.
        Runtime? rt = null;
        var audio = new RaylibAudio(() => rt!.Log);
        // A device that plays into nothing is left closed: its mixer thread would spin a core.
        string? silentBecause = null;
        var audioOpen = Task.Run(() => (silentBecause = SoundDeviceProbe.WhyNotOpen()) == null && audio.Open());
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Hidden until the game's first frame is drawn, so the first picture a player sees is the
        // preload screen, not an empty window.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow;
        if (opts.FixedDt == null) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(GameArea.DesignWidth / 2, GameArea.DesignHeight / 2, "Find the Differences");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("FindDiff: the window could not be opened");
            return 4;
        }
        var monitor = Raylib.GetCurrentMonitor();
        var (ww, wh) = GameArea.WindowFor(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.SetWindowSize(ww, wh);
        // The resize reaches the GL viewport through window events; run a few empty frames (still
        // hidden) so the first real frame is drawn at the real size, not at the opening size.
        for (var i = 0; i < 3; i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
        }
        Raylib.SetWindowMinSize(180, 320);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(opts.FixedDt == null ? 60 : 0);
        var platform = new DesktopPlatform(audio, () => rt!.Log);
        var dpi = MonitorDensity.Dpi(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorPhysicalWidth(monitor));
        rt = new Runtime(paths, platform, DeviceInfo.FromSystem(paths, dpi));
        // A fixed frame time replays a script the same way only if the start-up queue's budget
        // does not follow the wall clock as well.
        if (opts.FixedDt != null) FindDiff.CodePipeline.UseEngineClock();
        rt.Log.EchoToConsole = true;
        rt.Log.Info("@DesktopHost data in " + paths.WritableData);
        rt.Log.Info(FormattableString.Invariant($"@DesktopHost monitor density {rt.Device.Dpi:F0} dpi"));
        Raylib.SetWindowTitle(rt.Device.AppName);
        if (!audioOpen.Result)
            rt.Log.Warning(silentBecause is { } why
                ? "@DesktopHost audio left closed: " + why + "; the game runs silent"
                : "@DesktopHost no audio device could be opened: the game runs silent");

        var renderer = new DrawListRenderer();
        var mouse = new MouseInput();
        var player = script == null ? null : new ScriptPlayer(script);
        var area = GameArea.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        rt.Screen.Width = area.Width;
        rt.Screen.Height = area.Height;
        try
        {
            warm.Wait();
            rt.LoadScene(FindDiff.GameScene.Build(opts.GameArgs.ToArray()));
        }
        catch (Exception e)
        {
            rt.Log.Exception(e, "@DesktopHost the start scene failed");
        }
        long frames = 0;
        var quit = false;
        while (!quit)
        {
            var closing = Raylib.WindowShouldClose();
            area = GameArea.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            rt.Screen.Width = area.Width;
            rt.Screen.Height = area.Height;
            var dt = opts.FixedDt ?? (frames == 0 ? 0 : Math.Clamp(Raylib.GetFrameTime(), 0, 0.25));

            if (player != null && !player.Finished) player.Step(dt, area, rt.Input, rt.Log);
            else mouse.Feed(area, rt.Input);
            MouseInput.FeedKeys(rt.Input);

            rt.DrawList.Clear();
            try { rt.Frame(dt); }
            catch (Exception e) { rt.Log.Exception(e, "@DesktopHost frame failed"); }
            rt.Audio.Update();
            frames++;
            // The game allocates so little once it runs that collections almost never come, and
            // with them not the finalizers that free the native side of dropped drawing objects:
            // a background collection now and then keeps that memory from piling up.
            if (frames % NativeSweepFrames == 0) GC.Collect(2, GCCollectionMode.Forced, blocking: false);
            quit = closing || (opts.Frames > 0 && frames >= opts.Frames) || player?.QuitRequested == true;

            var firstShown = Raylib.IsWindowState(ConfigFlags.HiddenWindow);
            if (firstShown) Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(DrawListRenderer.ToColor(rt.DrawList.Background));
            renderer.Draw(rt.DrawList, area);
            if (player?.ScreenshotRequest is { } shot) { Screenshot(shot, rt.Log); player.ScreenshotRequest = null; }
            if (quit && opts.Screenshot != null) Screenshot(opts.Screenshot, rt.Log);
            Raylib.EndDrawing();
            if (firstShown)
            {
                // The window maps while its first frame is presented: present that frame once more
                // so it is surely on screen.
                Raylib.BeginDrawing();
                Raylib.ClearBackground(DrawListRenderer.ToColor(rt.DrawList.Background));
                renderer.Draw(rt.DrawList, area);
                Raylib.EndDrawing();
            }
            rt.Input.EndFrame();
            if (opts.HoldAtFrame == rt.Clock.FrameCount) Hold(rt);
            if (frames == 1)
            {
                var ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
                rt.Log.Info(FormattableString.Invariant($"@DesktopHost first frame presented {ms:F0} ms after process start"));
            }
        }

        rt.Log.Info(FormattableString.Invariant($"@DesktopHost quit after {frames} frames"));
        rt.Quit();
        renderer.Dispose();
        audio.Dispose();
        Raylib.CloseWindow();
        return 0;
    }

    // A crash test kills the process here: everything the frame wrote is on disk, nothing after it runs.
    private static void Hold(Runtime rt)
    {
        rt.Log.Info(FormattableString.Invariant($"@DesktopHost holding after frame {rt.Clock.FrameCount}, process {Environment.ProcessId}"));
        rt.Log.Flush();
        Thread.Sleep(Timeout.Infinite);
    }

    private static void Screenshot(string path, Log log)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // A picture that cannot be kept is no reason to stop the game.
            log.Error("@DesktopHost cannot write screenshot " + path + ": " + e.Message);
            return;
        }
        Rlgl.DrawRenderBatchActive();
        var img = Raylib.LoadImageFromScreen();
        var ok = Raylib.ExportImage(img, full);
        Raylib.UnloadImage(img);
        if (ok) log.Info("@DesktopHost screenshot " + full);
        else log.Error("@DesktopHost cannot write screenshot " + full);
    }
}
