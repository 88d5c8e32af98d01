using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.Desktop;
using Raylib_cs;

namespace App.Replay;

/// <summary>
/// "replay FILE --window": the replay shown in the window at a speed of its own. P pauses and
/// resumes, N plays one frame while paused, + and - double and halve the speed. The window's own
/// input reaches these controls only, never the game.
/// </summary>
public static class ReplayWindow
{
    public const double MinSpeed = 1.0 / 16;
    public const double MaxSpeed = 64;

    public static int Run(ReplayFile replay, string? balancing, double speed, TextWriter errors)
    {
        if (!DisplayCheck.CanOpenWindowOrSay(errors))
        {
            return ExitCodes.NoDisplay;
        }
        using WindowPlayback? started = WindowPlayback.Start(replay, balancing, errors, out int exitCode);
        if (started == null)
        {
            return exitCode;
        }
        try
        {
            Play(started, Math.Clamp(speed, MinSpeed, MaxSpeed));
        }
        catch (WindowUnavailableException unavailable)
        {
            errors.WriteLine(unavailable.Message);
            return ExitCodes.NoDisplay;
        }
        ReplayPlayback playback = started.playback;
        Console.WriteLine(playback.difference is (long frame, string part)
            ? string.Create(CultureInfo.InvariantCulture, $"replay: differs first at frame {frame}, in the {part}")
            : string.Create(CultureInfo.InvariantCulture, $"replay: {playback.frame} frames shown, every checksum equal ({playback.checksumsMatched})"));
        return playback.difference == null ? ExitCodes.Success : ExitCodes.Failure;
    }

    private static void Play(WindowPlayback started, double speed)
    {
        Runtime runtime = started.runtime;
        ReplayPlayback playback = started.playback;
        DesktopOptions options = GameWindow.Options("Ember Turret - replay") with { host = HostOptions.Window with { playsBack = true } };
        using var session = new DesktopSession(runtime, options);
        var clock = Stopwatch.StartNew();
        double owed = 0;
        bool paused = false;
        bool ended = false;
        while (!session.closeRequested && !ended)
        {
            double elapsed = clock.Elapsed.TotalSeconds;
            clock.Restart();
            bool pressedPause = Raylib.IsKeyPressed(KeyboardKey.P);
            double change = SpeedChange();
            paused ^= pressedPause;
            speed = Math.Clamp(speed * change, MinSpeed, MaxSpeed);
            if (pressedPause || change != 1 || playback.frame == 0)
            {
                Raylib.SetWindowTitle(Title(speed, paused));
            }
            bool stepOne = paused && Raylib.IsKeyPressed(KeyboardKey.N);
            owed = paused ? 0 : owed + Math.Min(elapsed, 0.25) * speed;
            bool drawn = false;
            while (!ended && (stepOne || owed > 0))
            {
                if (playback.BeginFrame() is not float step)
                {
                    ended = true;
                    break;
                }
                owed -= step;
                stepOne = false;
                // Frames that fall due together are stepped undrawn; the last of them is shown.
                if (owed > 0)
                {
                    runtime.Step(step);
                }
                else
                {
                    session.Frame(step);
                    drawn = true;
                }
                playback.EndFrame();
            }
            if (!drawn)
            {
                session.Present();
            }
        }
        if (ended)
        {
            playback.Finish();
        }
        session.RaiseQuit();
    }

    /// <summary>The window's title: the speed, and whether the replay is paused (N then steps one frame).</summary>
    private static string Title(double speed, bool paused) =>
        string.Create(CultureInfo.InvariantCulture, $"Ember Turret - replay at {speed:0.###}x{(paused ? ", paused (N: one frame)" : "")}");

    /// <summary>Doubles on + (the = key or the keypad's +), halves on - (the minus key or the keypad's -).</summary>
    private static double SpeedChange() =>
        Raylib.IsKeyPressed(KeyboardKey.Equal) || Raylib.IsKeyPressed(KeyboardKey.KpAdd) ? 2
        : Raylib.IsKeyPressed(KeyboardKey.Minus) || Raylib.IsKeyPressed(KeyboardKey.KpSubtract) ? 0.5
        : 1;
}
