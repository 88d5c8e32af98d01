/*
 * Starts the sample scene in a desktop window, prints the time to its first frame, then prints one
 * table row per sprite count that compares an engine frame with a plain raylib draw. Run builds a
 * SpriteField for each count, which loads a new scene into the runtime and records a rectangle and
 * texture for each sprite. MeasureSideBySide then alternates session.Frame with DrawBare over that
 * same field. Both loops share one DesktopSession, which has to exist before a field is built,
 * since the field takes its textures from it.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using App.Bench;
using App.Scenes;
using Engine;
using Engine.Desktop;
using Raylib_cs;

namespace App.Commands;

/// <summary>
/// <c>bench-window</c>: frame times of the window drawing 200, 2,000 and 10,000 sprites through the
/// engine, against a bare raylib loop drawing the same textures at the same places on the same
/// canvas, in one run; and the time from process start to the first drawn frame. Run it under a
/// display (xvfb-run).
/// </summary>
public sealed class BenchWindowCommand : ICommandDefinition
{
    private static readonly int[] SpriteCounts = { 200, 2_000, 10_000 };

    public IReadOnlyList<string> parent { get; } = Array.Empty<string>();

    public Command Create(CommonOptions common)
    {
        var frames = new Option<int>("--measure") { Description = "Frames measured per case", DefaultValueFactory = _ => 300, HelpName = "N" };
        var command = new Command("bench-window", "Measure the window's frame times against a bare raylib loop (needs a display)") { frames };
        // Anything below 10 is raised to 10, so the sample arrays are never empty or of negative
        // length: --measure 0 still measures 10 frames.
        command.SetAction(result => Run(common.ReadShared(result), Math.Max(result.GetValue(frames), 10)));
        return command;
    }

    private static int Run(LaunchSettings settings, int measured)
    {
        // Comes before any engine or window set-up, so a machine without a display ends here with
        // its own exit code.
        if (!DisplayCheck.CanOpenWindowOrSay(Console.Error))
        {
            return ExitCodes.NoDisplay;
        }
        // Without --seed the runtime is seeded with 1, so runs start alike; console logging is off
        // so that log lines do not break up the printed table.
        Runtime runtime = GameLauncher.CreateRuntime(settings with { seed = settings.seed ?? 1 }, logToConsole: false);
        SceneCatalog.Register(runtime.scenes);
        runtime.scenes.LoadNow(SampleScene.Name);
        using var session = new DesktopSession(runtime, GameWindow.Options("Ember Turret benchmark"));
        // Draws the first frame, so the start-up time taken on the next line includes it. The step
        // passed is 1/60 s, however long the frame really takes.
        session.Frame(1f / 60f);
        double startup = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        Console.WriteLine(FormattableString.Invariant($"start-up to first drawn frame ('{runtime.scenes.activeScene.name}' scene): {startup * 1000:0} ms"));
        Console.WriteLine("sprites  engine fps  median ms  p99 ms | bare fps  median ms  p99 ms | ratio");
        foreach (int count in SpriteCounts)
        {
            SpriteField field = SpriteField.Build(runtime, count, session.TextureOf);
            runtime.time.targetFrameRate = -1;
            (FrameTimes engine, FrameTimes bare) = MeasureSideBySide(measured, () => session.Frame(1f / 60f), () => DrawBare(session, field));
            // The last column is engine fps over bare fps, so a value below 1 means the engine is
            // slower: 300 against 600 prints 0.50.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{count,7}  {engine.fps,10:0.0}  {engine.median,9:0.00}  {engine.p99,6:0.00} | {bare.fps,8:0.0}  {bare.median,9:0.00}  {bare.p99,6:0.00} | {engine.fps / bare.fps:0.00}"));
        }
        // Sent while the session is still open; the session is disposed only when the method
        // returns.
        runtime.DispatchApplicationEventNow(new ApplicationEvent(ApplicationEventKind.Quit, true));
        return 0;
    }

    /// <summary>Times both loops frame by frame in turn, so both see the same load of the machine.</summary>
    private static (FrameTimes first, FrameTimes second) MeasureSideBySide(int frames, Action first, Action second)
    {
        // Thirty untimed rounds of both loops keep one-time costs, such as just-in-time
        // compilation, out of the samples.
        for (int i = 0; i < 30; i++)
        {
            first();
            second();
        }
        var firstTimes = new double[frames];
        var secondTimes = new double[frames];
        var clock = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            // Restarting right before each call leaves the other loop and the array writes out of
            // the sample.
            clock.Restart();
            first();
            firstTimes[i] = clock.Elapsed.TotalMilliseconds;
            clock.Restart();
            second();
            secondTimes[i] = clock.Elapsed.TotalMilliseconds;
        }
        return (FrameTimes.Of(firstTimes), FrameTimes.Of(secondTimes));
    }

    /// <summary>The same sprites drawn straight with raylib: one textured quad each, then the letterboxed canvas.</summary>
    private static void DrawBare(DesktopSession session, SpriteField field)
    {
        // Draws up to EndTextureMode land on the session's canvas, not in the window, so Present
        // has to come after it.
        Raylib.BeginTextureMode(session.canvas);
        Raylib.ClearBackground(Raylib_cs.Color.DarkBlue);
        for (int i = 0; i < field.placements.Length; i++)
        {
            (Sprite sprite, Rectangle destination) = field.placements[i];
            Texture2D texture = field.textures[i];
            // The origin is half the destination size, so the sprite's centre, not its corner,
            // lands on the rectangle's X and Y, which Build filled with the projected position.
            Raylib.DrawTexturePro(texture, new Rectangle(0, 0, sprite.width, sprite.height), destination,
                new System.Numerics.Vector2(destination.Width / 2, destination.Height / 2), 0f, Raylib_cs.Color.White);
        }
        Raylib.EndTextureMode();
        session.Present();
    }

    /// <summary>A scene of <c>count</c> sprites spread over the canvas, and where the bare loop draws each.</summary>
    private sealed record SpriteField((Sprite sprite, Rectangle destination)[] placements, Texture2D[] textures)
    {
        public static SpriteField Build(Runtime runtime, int count, Func<Sprite, Texture2D> textureOf)
        {
            // The scene's own builder is empty because the objects are created below, once the
            // scene is loaded.
            runtime.scenes.Register($"Bench {count}", () => { });
            // Takes the scene registered just above to be the last in the list, hence count minus
            // one; registering another in between would load the wrong one.
            runtime.scenes.LoadNow(runtime.scenes.sceneCountInBuildSettings - 1);
            // The camera has to exist and be positioned before the loop, which uses it to project
            // each sprite.
            var camera = new GameObject("Main Camera") { tag = Engine.Camera.MainCameraTag }.AddComponent<Engine.Camera>();
            camera.transform.position = new Vector3(0, 0, -10);
            Sprite[] pictures =
            {
                GameArt.Enemy(EnemyKind.Melee, EnemyPose.Walk, 0), GameArt.Enemy(EnemyKind.Runner, EnemyPose.Walk, 1),
                GameArt.Coin(), GameArt.Gem(), GameArt.Projectile(), GameArt.Fireball(),
            };
            // Seeding with the count gives the same layout on each run for that count. The order
            // of the random calls below is part of the layout: swapping them moves the sprites.
            var random = new System.Random(count);
            var placements = new (Sprite, Rectangle)[count];
            var textures = new Texture2D[count];
            for (int i = 0; i < count; i++)
            {
                Sprite sprite = pictures[i % pictures.Length];
                var renderer = new GameObject("Sprite").AddComponent<SpriteRenderer>();
                renderer.sprite = sprite;
                renderer.sortingOrder = random.Next(0, 100);
                // x falls between -2.7 and 2.7 and y between -4.8 and 4.8, both centred on the
                // camera's axis.
                renderer.transform.position = new Vector3((float)(random.NextDouble() * 5.4 - 2.7), (float)(random.NextDouble() * 9.6 - 4.8), 0);
                Vector3 screen = camera.WorldToScreenPoint(renderer.transform.position);
                // Converts sprite pixels to destination pixels at 96 per world unit: a sprite 32
                // pixels wide with 48 pixels per unit gets scale 2 and is drawn 64 wide.
                float scale = 96f / sprite.pixelsPerUnit;
                placements[i] = (sprite, new Rectangle(screen.x, screen.y, sprite.width * scale, sprite.height * scale));
                textures[i] = textureOf(sprite);
            }
            return new SpriteField(placements, textures);
        }
    }
}
