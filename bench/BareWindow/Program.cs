using System.Diagnostics;
using Raylib_cs;

// A bare raylib window sized as the game's, cleared every frame: the floor for the game's
// start-up time and memory. --frames N quits after N frames (default 120); --audio opens the
// sound device too; --vsync caps at 60 frames a second as the game does on the wall clock.
var frames = 120;
var audio = false;
var vsync = false;
for (var i = 0; i < args.Length; i++)
{
    if (args[i] == "--frames" && i + 1 < args.Length) frames = int.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture);
    else if (args[i] == "--audio") audio = true;
    else if (args[i] == "--vsync") vsync = true;
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
if (vsync) Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
Raylib.InitWindow(360, 640, "bare window");
var monitor = Raylib.GetCurrentMonitor();
var scale = Math.Min(1.0, Math.Min(Raylib.GetMonitorWidth(monitor) * 0.9 / 720, Raylib.GetMonitorHeight(monitor) * 0.9 / 1280));
Raylib.SetWindowSize((int)Math.Round(720 * scale), (int)Math.Round(1280 * scale));
Raylib.SetTargetFPS(vsync ? 60 : 0);
if (audio) Raylib.InitAudioDevice();
for (var f = 1; f <= frames && !Raylib.WindowShouldClose(); f++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    Raylib.EndDrawing();
    if (f == 1)
    {
        var ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Console.Error.WriteLine(FormattableString.Invariant($"first frame presented {ms:F0} ms after process start, taking input"));
    }
}
if (audio) Raylib.CloseAudioDevice();
Raylib.CloseWindow();
