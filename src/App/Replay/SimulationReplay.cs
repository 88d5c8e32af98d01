/*
 * Rebuilds the conditions a recorded simulation started from and runs it again under the replay's
 * checks. The header's data files go into a fresh temporary folder, its SDK settings into a
 * temporary file, and its settings become the options of a single-job SimulationRun. The replay
 * travels with the request, and the playback left on the run's first player is the result.
 */
using System.Globalization;
using App.Commands;
using App.Simulation;
using Engine;

namespace App.Replay;

/// <summary>A replay of "simulate --record": the scripted player plays the same run again on the recorded seed, data and clock, and every checksum is checked.</summary>
public static class SimulationReplay
{
    /// <summary>The checked playback; null after one line on <paramref name="errors"/> (the exit code in <paramref name="exitCode"/>).</summary>
    public static ReplayPlayback? Play(ReplayFile replay, string? balancing, TextWriter errors, out int exitCode)
    {
        ReplayHeader header = replay.header;
        string folder = Path.Combine(Path.GetTempPath(), "ember-replay", Guid.NewGuid().ToString("N"));
        string? sdkSettings = null;
        // Entered before anything is written, so that a restore or a parse that throws halfway
        // still gets its folder removed; sdkSettings stays null until its file has been written,
        // which tells the finally block whether there is one to delete.
        try
        {
            ReplayStart.RestoreData(header, folder);
            (sdkSettings, _) = ReplayStart.FixedSdkSettings(header.sdkSettings is { Length: > 0 } text ? text : null);
            var options = new SimulateOptions(Int(header, "world"), header.seed, Int(header, "runs"), header.Setting("speed", "1"), header.Setting("upgrades", "cheapest"))
            {
                jobs = 1,
                folders = new SimulateFolders(null, folder),
                assetsDir = balancing,
                debug = header.Setting("debug") == "true",
                sdk = header.Setting("sdk") == "true"
                    ? new SdkSimulation.Options(header.Setting("editor") == "true", Enum.Parse<Platform.Consent.ConsentPromptMode>(header.Setting("consent", "Accept")))
                    : null,
                sdkSettings = sdkSettings,
            };
            // Collects the messages of validation and run, as only their last non-empty line
            // reaches errors: "a\nb\n" gives "b".
            var said = new StringWriter();
            SimulationRequest? request = options.Validate(said);
            var run = request == null ? null : new SimulationRun(request with { replay = replay }, TextWriter.Null, said, showProgress: false);
            exitCode = run?.Run() ?? ExitCodes.Usage;
            if (exitCode != ExitCodes.Success)
            {
                errors.WriteLine(said.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault() ?? "replay: the simulation could not be played");
                return null;
            }
            return run!.playedBy[0].replayed;
        }
        finally
        {
            if (sdkSettings != null)
            {
                File.Delete(sdkSettings);
            }
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    /// <summary>
    /// Parsed in the invariant culture, so that the machine's locale cannot change how a header
    /// reads.
    /// </summary>
    private static int Int(ReplayHeader header, string key) => int.Parse(header.Setting(key, "1"), CultureInfo.InvariantCulture);
}
