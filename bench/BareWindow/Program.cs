using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// The least a Raylib-cs program does to show a frame: open a 540 x 960 window, draw one frame,
// close. bench-startup times it beside the game; it prints the same start-up line the game does.
long? launchedAt = long.TryParse(Environment.GetEnvironmentVariable("EMBER_LAUNCHED_AT"), NumberStyles.Integer, CultureInfo.InvariantCulture, out long stamp) ? stamp : null;
long start = launchedAt ?? Stopwatch.GetTimestamp();
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(540, 960, "bare window");
long opened = Stopwatch.GetTimestamp();
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.DarkBlue);
Raylib.EndDrawing();
long drawn = Stopwatch.GetTimestamp();
Raylib.CloseWindow();
string peak = File.ReadLines("/proc/self/status").FirstOrDefault(line => line.StartsWith("VmHWM:", StringComparison.Ordinal))?.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1] ?? "0";
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"startup-split window={Stopwatch.GetElapsedTime(start, opened).TotalMilliseconds:0.0} first-frame={Stopwatch.GetElapsedTime(start, drawn).TotalMilliseconds:0.0} peak-kib={peak}"));
