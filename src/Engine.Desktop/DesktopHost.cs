using System.Diagnostics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Runs an engine runtime in a resizable window: steps a frame on real time, draws the world and
/// the interface into the portrait canvas, letterboxes the canvas into the window, plays sounds,
/// and turns window focus, minimising and closing into the application's events.
/// </summary>
public sealed class DesktopHost
{
    private readonly Runtime runtime;
    private readonly DesktopOptions options;
    private readonly List<string> textsThisFrame = new();
    private bool focused = true;
    private bool minimized;

    public DesktopHost(Runtime runtime, DesktopOptions options)
    {
        this.runtime = runtime;
        this.options = options;
    }

    /// <summary>Seconds from process start to the first drawn frame.</summary>
    public double firstFrameSeconds { get; private set; }

    /// <summary>Opens the window and runs until it is closed, the app quits or the frame budget is spent; the exit code.</summary>
    public int Run()
    {
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(DisplayCheck.MissingDisplayMessage);
            return 2;
        }
        runtime.MakeCurrent();
        ScreenState screen = runtime.Service<ScreenState>();
        OpenWindow(screen);
        RaylibAudioOutput? audio = OpenAudio();
        RenderTexture2D canvas = Raylib.LoadRenderTexture(screen.width, screen.height);
        Raylib.SetTextureFilter(canvas.Texture, TextureFilter.Bilinear);
        using var textures = new TextureCache();
        using var fonts = new FontLibrary(Path.Combine(Application.streamingAssetsPath, LocalizationManager.FileName));
        var text = new TextPainter(fonts);
        var world = new WorldPainter(textures, text);
        try
        {
            RunLoop(screen, canvas, world, text);
        }
        finally
        {
            runtime.Service<AudioService>().output = null;
            audio?.Dispose();
            Raylib.UnloadRenderTexture(canvas);
            textures.Dispose();
            fonts.Dispose();
            if (audio != null)
            {
                Raylib.CloseAudioDevice();
            }
            Raylib.CloseWindow();
        }
        return 0;
    }

    private void RunLoop(ScreenState screen, RenderTexture2D canvas, WorldPainter world, TextPainter text)
    {
        ApplicationState application = runtime.Service<ApplicationState>();
        var clock = Stopwatch.StartNew();
        double last = 0;
        int drawn = 0;
        while (true)
        {
            if (Raylib.WindowShouldClose())
            {
                Quit(canvas);
                return;
            }
            ApplyFrameRate();
            double now = clock.Elapsed.TotalSeconds;
            float delta = drawn == 0 ? 1f / 60f : (float)(now - last);
            last = now;
            RaiseWindowEvents();
            runtime.Step(delta);
            DrawFrame(screen, canvas, world, text);
            drawn++;
            if (drawn == 1)
            {
                firstFrameSeconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
            }
            options.afterFrame?.Invoke(drawn);
            if (application.quitRequested || (options.frames is int budget && drawn >= budget))
            {
                Quit(canvas);
                return;
            }
        }
    }

    private void Quit(RenderTexture2D canvas)
    {
        if (options.screenshotPath != null)
        {
            CanvasCapture.Save(canvas, options.screenshotPath);
        }
        runtime.DispatchApplicationEventNow(new ApplicationEvent(ApplicationEventKind.Quit, true));
    }

    private void DrawFrame(ScreenState screen, RenderTexture2D canvas, WorldPainter world, TextPainter text)
    {
        RenderWorld renderWorld = runtime.Service<RenderWorld>();
        Camera? camera = renderWorld.mainCamera;
        IReadOnlyList<WorldDrawItem> items = renderWorld.BuildDrawList(camera);
        text.currentLanguage = runtime.Service<LocalizationState>().currentLanguage;
        textsThisFrame.Clear();
        foreach (WorldDrawItem item in items)
        {
            if (item.text != null)
            {
                textsThisFrame.Add(item.text);
            }
        }
        text.Prepare(textsThisFrame);

        Raylib.BeginTextureMode(canvas);
        Raylib.ClearBackground((camera?.backgroundColor ?? Art.Palette.background).ToRaylib());
        world.Draw(items);
        Raylib.EndTextureMode();

        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Letterbox fit = CurrentFit(screen);
        Rect target = fit.windowRect;
        Raylib.DrawTexturePro(canvas.Texture, new Rectangle(0, 0, screen.width, -screen.height),
            new Rectangle(target.x, target.y, target.width, target.height), System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndDrawing();
    }

    private static Letterbox CurrentFit(ScreenState screen) =>
        Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), screen.width, screen.height);

    private void ApplyFrameRate()
    {
        int target = runtime.time.targetFrameRate;
        Raylib.SetTargetFPS(target > 0 ? target : 0);
    }

    private void RaiseWindowEvents()
    {
        bool nowFocused = Raylib.IsWindowFocused();
        if (nowFocused != focused)
        {
            focused = nowFocused;
            runtime.RaiseApplicationEvent(new ApplicationEvent(ApplicationEventKind.Focus, nowFocused));
        }
        bool nowMinimized = Raylib.IsWindowMinimized();
        if (nowMinimized != minimized)
        {
            minimized = nowMinimized;
            runtime.RaiseApplicationEvent(new ApplicationEvent(ApplicationEventKind.Pause, nowMinimized));
        }
    }

    private void OpenWindow(ScreenState screen)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(screen.width, screen.height, options.title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(screen.width / 4, screen.height / 4);
        int monitorHeight = Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor());
        if (monitorHeight > 0 && monitorHeight < screen.height + 80)
        {
            float shrink = (monitorHeight - 80) / (float)screen.height;
            Raylib.SetWindowSize((int)(screen.width * shrink), (int)(screen.height * shrink));
        }
    }

    private RaylibAudioOutput? OpenAudio()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Debug.Log("No sound device: the game runs silently");
            return null;
        }
        var output = new RaylibAudioOutput();
        runtime.Service<AudioService>().output = output;
        return output;
    }
}
