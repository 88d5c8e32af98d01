using System.Diagnostics;
using System.Globalization;
using App.Bench;
using Raylib_cs;

// The least a Raylib-cs program does to show a frame: open a 540 x 960 window, draw one frame,
// close. bench-startup times it beside the game; it prints the same start-up line the game does.
// With --textured the frame is drawn as the game draws its frames: a texture and a rectangle into
// a canvas of the window's size, the canvas then into the window (the least any textured frame
// costs a software renderer: its shaders compiled, its canvas kept).
long? launchedAt = long.TryParse(Environment.GetEnvironmentVariable("EMBER_LAUNCHED_AT"), NumberStyles.Integer, CultureInfo.InvariantCulture, out long stamp) ? stamp : null;
long start = launchedAt ?? Stopwatch.GetTimestamp();
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(540, 960, "bare window");
long opened = Stopwatch.GetTimestamp();
if (args.Contains("--textured"))
{
    DrawThroughCanvas();
}
else
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.DarkBlue);
    Raylib.EndDrawing();
}
long drawn = Stopwatch.GetTimestamp();
ResidentSplit resident = ResidentSplit.Read();
Raylib.CloseWindow();
string peak = File.ReadLines("/proc/self/status").FirstOrDefault(line => line.StartsWith("VmHWM:", StringComparison.Ordinal))?.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1] ?? "0";
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"startup-split window={Stopwatch.GetElapsedTime(start, opened).TotalMilliseconds:0.0} first-frame={Stopwatch.GetElapsedTime(start, drawn).TotalMilliseconds:0.0} peak-kib={peak} {resident.Pairs()}"));

static void DrawThroughCanvas()
{
    Image picture = Raylib.GenImageGradientRadial(64, 64, 0.5f, Color.White, Color.Blank);
    Texture2D texture = Raylib.LoadTextureFromImage(picture);
    Raylib.UnloadImage(picture);
    Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
    RenderTexture2D canvas = Raylib.LoadRenderTexture(540, 960);
    Raylib.BeginTextureMode(canvas);
    Raylib.ClearBackground(Color.DarkBlue);
    Raylib.DrawTexture(texture, 100, 100, Color.White);
    Raylib.DrawRectangle(10, 10, 100, 20, Color.Orange);
    Raylib.EndTextureMode();
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    Raylib.DrawTexturePro(canvas.Texture, new Rectangle(0, 0, 540, -960), new Rectangle(0, 0, 540, 960), System.Numerics.Vector2.Zero, 0f, Color.White);
    Raylib.EndDrawing();
}
