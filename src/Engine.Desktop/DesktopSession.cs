using Engine.UI;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// An open window with its canvas, textures, fonts and sound device, bound to one runtime: the
/// headless host's frame (<see cref="HostFrame"/>) with the window's devices feeding its input and
/// its drawing after the step. The pieces are open to a caller that draws its own frames on the
/// same canvas (the window benchmark's bare loop).
/// </summary>
public sealed class DesktopSession : IHostDriver, IHostDevices
{
    private readonly HostFrame frame;
    private readonly ScreenState screen;
    private readonly RaylibAudioOutput? audio;
    private readonly TextureCache textures = new();
    private readonly SpriteAtlas atlas;
    private readonly FontLibrary fonts;
    private readonly TextPainter text;
    private readonly WorldPainter world;
    private readonly UiPainter ui;
    private readonly DesktopInput devices;
    private readonly BannerStripState banner;
    private readonly OutsideActivityService outside;
    private readonly List<(string text, bool bold)> textsThisFrame = new();
    private readonly List<UIDrawItem> uiItems = new();
    private readonly Color clearColor;
    private readonly WindowPlacement placement;
    private bool focused = true;
    private bool minimized;

    /// <summary>
    /// Opens the window, or shows the one opened hidden beforehand (<paramref name="opened"/>), and
    /// draws with the fonts found beforehand (<paramref name="found"/>) or finds them now; the caller
    /// has asked <see cref="DisplayCheck"/> first (throws <see cref="WindowUnavailableException"/>
    /// when it still does not open).
    /// </summary>
    public DesktopSession(Runtime runtime, DesktopOptions options, HiddenWindow? opened = null, WindowFonts? found = null)
    {
        frame = new HostFrame(runtime, options.host, this);
        // Opening the window and the sound device logs, and fonts are read, through this runtime.
        runtime.MakeCurrent();
        screen = runtime.Service<ScreenState>();
        clearColor = options.clearColor;
        banner = runtime.Service<BannerStripState>();
        outside = runtime.Service<OutsideActivityService>();
        if (opened == null)
        {
            OpenWindow(screen.width, screen.height, options, hidden: false);
        }
        else
        {
            opened.Show();
        }
        placement = new WindowPlacement(options.MinimumWindow(screen.width, screen.height));
        placement.Restore();
        if (options.icon != null)
        {
            SetIcon(options.icon);
        }
        audio = OpenAudio(runtime);
        canvas = ColourFramebuffer.Load(screen.width, screen.height);
        Raylib.SetTextureFilter(canvas.Texture, TextureFilter.Bilinear);
        fonts = found?.library ?? new FontLibrary(Path.Combine(Application.streamingAssetsPath, LocalizationManager.FileName));
        atlas = new SpriteAtlas();
        text = new TextPainter(fonts, draws, new AtlasFonts(atlas));
        world = new WorldPainter(textures, atlas, text, draws);
        ui = new UiPainter(textures, atlas, text, draws);
        devices = new DesktopInput(frame.input);
        TextMeasure.Use(runtime, new FontTextMeasurer(text));
        runtime.Service<HapticsService>().played += ShakeView;
        runtime.AddService<ClipboardService>(new DesktopClipboard());
    }

    public Runtime runtime => frame.runtime;

    public HostOptions options => frame.options;

    public InputFeed input => frame.input;

    public RenderTexture2D canvas { get; }

    /// <summary>What the frames ask of raylib's batch: quads, draw calls, flushes, texture and scissor changes.</summary>
    public DrawCounter draws { get; } = new();

    public bool closeRequested => Raylib.WindowShouldClose();

    /// <summary>Steps the runtime by <paramref name="deltaSeconds"/> of real time and draws the frame.</summary>
    public void Frame(float deltaSeconds) => frame.Run(deltaSeconds);

    /// <summary>Steps the runtime as <see cref="Frame"/> does, without drawing; <see cref="Draw"/> draws the state it left.</summary>
    public void Step(float deltaSeconds) => frame.Run(deltaSeconds, draw: false);

    public void Draw() => ((IHostDevices)this).Draw();

    public void RaiseQuit() => frame.RaiseQuit();

    void IHostDevices.FeedInput()
    {
        ApplyFrameRate();
        if (options.playsBack)
        {
            return;
        }
        RaiseWindowEvents();
        devices.Feed(CurrentFit());
        if (devices.fullscreenAsked)
        {
            placement.Toggle();
        }
    }

    void IHostDevices.Draw()
    {
        DrawCanvas();
        Present();
    }

    /// <summary>The texture of a sprite, uploaded on first use.</summary>
    public Texture2D TextureOf(Sprite sprite) => textures.Get(sprite);

    /// <summary>Draws the canvas letterboxed into the window and shows it.</summary>
    public void Present()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(clearColor.ToRaylib());
        Letterbox fit = CurrentFit();
        Rect target = fit.windowRect;
        // The negative source height flips the picture, because a render texture is stored bottom
        // row first. The whole canvas is stretched to windowRect, and the cleared colour stays
        // visible around it.
        Raylib.DrawTexturePro(canvas.Texture, new Rectangle(0, 0, screen.width, -screen.height),
            new Rectangle(target.x, target.y, target.width, target.height), System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
        DrawBannerStrip(fit);
        Raylib.EndDrawing();
    }

    /// <summary>Saves the frame as the window shows it: the canvas, and the banner's strip below it while the window keeps one.</summary>
    public bool SaveCanvas(string path) =>
        CanvasCapture.Save(canvas, path, clearColor, banner.takesRoom ? BannerStripState.Height : 0, DrawBannerStrip);

    public void Dispose()
    {
        runtime.MakeCurrent();
        placement.Remember();
        PlayerPrefs.Save();
        runtime.Service<HapticsService>().played -= ShakeView;
        runtime.AddService(new ClipboardService());
        TextMeasure.Use(runtime, new EstimatedTextMeasurer());
        runtime.Service<AudioService>().output = null;
        audio?.Dispose();
        Raylib.UnloadRenderTexture(canvas);
        textures.Dispose();
        atlas.Dispose();
        fonts.Dispose();
        if (audio != null)
        {
            Raylib.CloseAudioDevice();
        }
        Raylib.CloseWindow();
    }

    private void DrawCanvas()
    {
        RenderWorld renderWorld = runtime.Service<RenderWorld>();
        Camera? camera = renderWorld.mainCamera;
        IReadOnlyList<WorldDrawItem> items = renderWorld.BuildDrawList(camera);
        text.currentLanguage = runtime.Service<LocalizationState>().currentLanguage;
        UIRenderList.Collect(runtime, uiItems);
        textsThisFrame.Clear();
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].text is string line)
            {
                textsThisFrame.Add((line, false));
            }
        }
        foreach (UIDrawItem item in uiItems)
        {
            if (item.graphic is Engine.UI.Text label)
            {
                IReadOnlyList<string> lines = label.GetLines();
                for (int i = 0; i < lines.Count; i++)
                {
                    textsThisFrame.Add((lines[i], label.bold));
                }
            }
        }
        if (banner.isShown && banner.label.Length > 0)
        {
            textsThisFrame.Add((banner.label, false));
        }
        text.Prepare(textsThisFrame);
        world.Prepare(items);
        atlas.Prepare(uiItems);

        Raylib.BeginTextureMode(canvas);
        Raylib.ClearBackground((camera?.backgroundColor ?? clearColor).ToRaylib());
        world.Draw(items);
        ui.Draw(uiItems);
        Raylib.EndTextureMode();
        draws.EndFrame();
    }

    /// <summary>Haptic presets on the desktop: a brief shake of the battle view, light or stronger (none under reduced motion).</summary>
    private void ShakeView(HapticPreset preset)
    {
        if (PlayerOptions.reducedMotion)
        {
            return;
        }
        (float amplitude, float seconds) = preset switch
        {
            HapticPreset.Light => (0.04f, 0.12f),
            HapticPreset.Medium => (0.08f, 0.18f),
            _ => (0.14f, 0.25f),
        };
        runtime.Service<RenderWorld>().mainCamera?.Shake(amplitude, seconds);
    }

    /// <summary>The banner's strip below the canvas, in the window (never over the game's own canvas).</summary>
    private void DrawBannerStrip(Letterbox fit)
    {
        if (fit.reservedBelow <= 0)
        {
            return;
        }
        Rect strip = fit.stripRect;
        Color background = banner.isShown ? banner.background : clearColor;
        Raylib.DrawRectangle((int)strip.x, (int)strip.y, (int)MathF.Ceiling(strip.width), (int)MathF.Ceiling(strip.height), background.ToRaylib());
        if (banner.isShown && banner.label.Length > 0)
        {
            DrawBannerCard(strip, fit.scale);
        }
    }

    /// <summary>A 320 x 50 card in the strip's middle, as a test banner is drawn: a light card with a border and its label.</summary>
    private void DrawBannerCard(Rect strip, float scale)
    {
        float width = 320 * scale * BannerCardScale, height = 50 * scale * BannerCardScale;
        var card = new Raylib_cs.Rectangle(strip.x + (strip.width - width) / 2, strip.y + (strip.height - height) / 2, width, height);
        Raylib.DrawRectangleRec(card, BannerCardColor.ToRaylib());
        Raylib.DrawRectangleLinesEx(card, MathF.Max(1f, 2f * scale), BannerCardInk.ToRaylib());
        float size = 15 * scale;
        float lineWidth = text.LineWidth(banner.label, size);
        text.DrawLine(banner.label, new Vector2(card.X + (card.Width - lineWidth) / 2, card.Y + (card.Height - TextPainter.LineHeight(size)) / 2), size, BannerCardInk);
    }

    /// <summary>The card's 320 x 50 points drawn at the canvas's 540-unit width scale, one and a half units a point.</summary>
    private const float BannerCardScale = 1.5f;
    private static readonly Color BannerCardColor = Color.FromHex("#F2F4F8");
    private static readonly Color BannerCardInk = Color.FromHex("#1F2940");

    private Letterbox CurrentFit() =>
        Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), screen.width, screen.height, banner.takesRoom ? BannerStripState.Height : 0);

    private void ApplyFrameRate()
    {
        int target = runtime.time.targetFrameRate;
        if (target == TimeState.MatchDisplay)
        {
            int refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
            target = refresh > 0 ? refresh : PlayerOptions.DefaultFrameRate;
        }
        Raylib.SetTargetFPS(target > 0 ? target : 0);
    }

    private void RaiseWindowEvents()
    {
        bool nowFocused = Raylib.IsWindowFocused();
        if (nowFocused != focused)
        {
            focused = nowFocused;
            if (!nowFocused)
            {
                input.ReleaseAll();
                devices.ForgetHeld();
            }
            outside.SetWindowFocus(nowFocused, atOnce: false);
        }
        bool nowMinimized = Raylib.IsWindowMinimized();
        if (nowMinimized != minimized)
        {
            minimized = nowMinimized;
            if (PlayerOptions.pauseWhenMinimised || !nowMinimized)
            {
                outside.SetWindowPause(nowMinimized, atOnce: false);
            }
        }
    }

    /// <summary>Opens the window for a canvas of <paramref name="width"/> by <paramref name="height"/>; raylib only, no engine call.</summary>
    internal static void OpenWindow(int width, int height, DesktopOptions options, bool hidden)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (hidden ? ConfigFlags.HiddenWindow : 0));
        Raylib.InitWindow(width, height, options.title);
        DisplayCheck.ReleaseCheckConnection();
        if (!Raylib.IsWindowReady())
        {
            throw new WindowUnavailableException(DisplayCheck.MissingDisplayMessage);
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        (int minWidth, int minHeight) = options.MinimumWindow(width, height);
        Raylib.SetWindowMinSize(minWidth, minHeight);
        int monitorHeight = Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor());
        if (monitorHeight > 0 && monitorHeight < height + 80)
        {
            float shrink = (monitorHeight - 80) / (float)height;
            Raylib.SetWindowSize((int)(width * shrink), (int)(height * shrink));
        }
    }

    private static unsafe void SetIcon(Sprite picture)
    {
        // Pinned so the garbage collector cannot move the array while native code reads it. The
        // format below requires four bytes per pixel, in RGBA order.
        fixed (byte* pixels = picture.pixels)
        {
            Raylib.SetWindowIcon(new Raylib_cs.Image
            {
                Data = pixels,
                Width = picture.width,
                Height = picture.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }

    private static RaylibAudioOutput? OpenAudio(Runtime runtime)
    {
        if (!SoundDeviceProbe.MayHaveDevice())
        {
            Debug.Log("No sound device: the game runs silently");
            return null;
        }
        // The output is attached to AudioService only once the device is ready; otherwise null is
        // returned and the game goes on without sound.
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Debug.Log("No sound device: the game runs silently");
            Raylib.CloseAudioDevice();
            return null;
        }
        var output = new RaylibAudioOutput();
        runtime.Service<AudioService>().output = output;
        return output;
    }
}
