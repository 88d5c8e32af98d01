/*
 * Plays a recorded replay again and reports whether its checksums still match. Run reads the file,
 * settles the balancing folder and lets ReplayCheck refuse a mismatch. It then takes one of three
 * routes: ReplayWindow when a speed is given, SimulationReplay when the header's start is
 * "simulate", and PlayHeadless otherwise. The window route returns its own exit code, while the
 * other two yield a ReplayPlayback that Report turns into a message and a code.
 */
using System.CommandLine;
using System.Globalization;
using App.Replay;
using Engine;

namespace App.Commands;

/// <summary>
/// "replay FILE": plays a replay again with no window and checks every checksum it holds; exit 0
/// when all match, 1 naming the first frame and part of the state that differ, 2 for a replay of
/// another build or assets (unless --force).
/// </summary>
public sealed class ReplayCommand : ICommandDefinition
{
    public IReadOnlyList<string> parent { get; } = Array.Empty<string>();

    public Command Create(CommonOptions common)
    {
        var file = new Argument<string>("FILE") { Description = "The replay (made with --record, or saved with F9 in the data folder's replays/)" };
        var window = new Option<bool>("--window") { Description = "Show it in the window: P pauses, N steps one frame, + and - change the speed" };
        var speed = new Option<double>("--speed") { Description = "With --window: times the recorded speed", DefaultValueFactory = _ => 1 };
        var force = new Option<bool>("--force") { Description = "Play a replay made by another build or with other assets" };
        // Separate from CommonOptions.assets: this value goes straight to Run and not through
        // LaunchSettings.
        var assets = new Option<string?>("--assets") { Description = "Play against this balancing folder (with --force: to see where it parts from the replay)", HelpName = "DIR" };
        var command = new Command("replay", "Plays a replay again and checks that the state matches at every checksum") { file, window, speed, force, assets };
        // Without --window a null speed is passed, which selects play without a window, and any
        // --speed given has no effect.
        command.SetAction(parse => Run(parse.GetValue(file)!, parse.GetValue(force), parse.GetValue(assets), Console.Out, Console.Error,
            parse.GetValue(window) ? parse.GetValue(speed) : null));
        return command;
    }

    /// <param name="windowSpeed">Shows the replay in the window at this speed; null plays it headless.</param>
    public static int Run(string path, bool force, string? assetsDir, TextWriter output, TextWriter errors, double? windowSpeed = null)
    {
        ReplayFile replay;
        try
        {
            // Bad content and a failed read both end as Usage, which keeps them apart from the
            // Failure that Report returns for a replay that differs.
            replay = ReplayFile.Read(path);
        }
        catch (Exception unreadable) when (unreadable is FormatException or IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"replay: {path}: {unreadable.Message}");
            return ExitCodes.Usage;
        }
        // The folder from the command line wins, then the one recorded in the header. An empty
        // recorded setting counts as none and gives null.
        string? balancing = assetsDir ?? (replay.header.Setting("assets") is { Length: > 0 } recorded ? recorded : null);
        // The check runs even with --force, which only makes its answer be ignored. The refusal
        // text completes the sentence "PATH was ..." in the message.
        if (ReplayCheck.Refusal(replay.header, Path.Combine(AppContext.BaseDirectory, "assets"), balancing) is string refusal && !force)
        {
            errors.WriteLine($"replay: {path} was {refusal} (--force plays it anyway)");
            return ExitCodes.Usage;
        }
        try
        {
            // Returned from inside the try, so a damaged line met during windowed play is reported
            // by the same catch.
            if (windowSpeed is double speed)
            {
                return ReplayWindow.Run(replay, balancing, speed, errors);
            }
            // On either route null means there is no playback to report, and exitCode becomes the
            // result; otherwise exitCode is not used.
            ReplayPlayback? played = replay.header.start == "simulate"
                ? SimulationReplay.Play(replay, balancing, errors, out int exitCode)
                : PlayHeadless(replay, balancing, errors, out exitCode);
            return played == null ? exitCode : Report(played, output, errors);
        }
        catch (Exception damaged) when (damaged is FormatException or ArgumentException or IndexOutOfRangeException or OverflowException)
        {
            // A line or a setting changed by hand: the replay cannot be played, and says so.
            errors.WriteLine($"replay: {path} holds a line or setting this build cannot play: {damaged.Message}");
            return ExitCodes.Usage;
        }
    }

    /// <summary>
    /// Returns null, with the exit code set by WindowPlayback.Start, when the playback could not be
    /// started.
    /// </summary>
    private static ReplayPlayback? PlayHeadless(ReplayFile replay, string? balancing, TextWriter errors, out int exitCode)
    {
        using WindowPlayback? playback = WindowPlayback.Start(replay, balancing, errors, out exitCode);
        if (playback == null)
        {
            return null;
        }
        // The body is empty because PlayFrame does the work; its false result ends the play.
        while (playback.playback.PlayFrame(playback.frame))
        {
        }
        // Called once the frames are done and before Report reads the outcome.
        playback.playback.Finish();
        // The WindowPlayback is disposed on return, so the caller gets only the inner
        // ReplayPlayback, from which Report reads the difference, the frame and the matched
        // checksums.
        return playback.playback;
    }

    private static int Report(ReplayPlayback played, TextWriter output, TextWriter errors)
    {
        // Matches only when a difference was recorded; null means that the replay stayed equal to
        // the end.
        if (played.difference is (long frame, string part))
        {
            errors.WriteLine(string.Create(CultureInfo.InvariantCulture, $"replay: differs first at frame {frame}, in the {part} ({played.checksumsMatched} checksums matched before it)"));
            return ExitCodes.Failure;
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"replay: {played.frame} frames, every checksum equal ({played.checksumsMatched})"));
        return ExitCodes.Success;
    }
}
