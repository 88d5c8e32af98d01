/*
 * Carries the simulate options as they were typed and turns them into a SimulationRequest once
 * they pass the check. Validate calls Fault, which parses the policy and the speed and then tests
 * ranges and combinations, passing on to ShardFault when a share is asked for. The first fault
 * found is the one reported, and a request is built only when there is none. The tune command
 * fills the same record for its simulated players.
 */
using App.Simulation;

namespace App.Commands;

/// <summary>The options of "simulate" as given, before they are checked.</summary>
public sealed record SimulateOptions(int world, int seed, int runs, string speed, string upgrades)
{
    public int players { get; init; } = 1;
    public int jobs { get; init; } = Environment.ProcessorCount;
    /// <summary>
    /// With both folders null there is no player data to copy or play in, and each player starts
    /// new.
    /// </summary>
    public SimulateFolders folders { get; init; } = new(null, null);
    public string? outFile { get; init; }
    public string? reportDir { get; init; }
    public string? assetsDir { get; init; }
    public string? compareDir { get; init; }
    public bool soak { get; init; }
    public bool debug { get; init; }
    public string commandLine { get; init; } = "simulate";

    /// <summary>The file the one player's play is recorded to as a replay.</summary>
    public string? recordPath { get; init; }

    /// <summary>"I/N": play only the I-th of N equal shares of the players.</summary>
    public string? shard { get; init; }

    /// <summary>With --sdk: how the SDK runs beside each player.</summary>
    public SdkSimulation.Options? sdk { get; init; }

    public string? sdkSettings { get; init; }

    /// <summary>The request to play; null after one line on <paramref name="errors"/> naming what is wrong.</summary>
    public SimulationRequest? Validate(TextWriter errors)
    {
        // The policy is null only together with a fault, which is what allows policy! further
        // down.
        string? fault = Fault(out UpgradePolicy? policy, out float battleSpeed);
        if (fault != null)
        {
            errors.WriteLine("simulate: " + fault);
            return null;
        }
        // The share is parsed a second time here; ShardFault has already shown that the text can
        // be read. When a replay is recorded, the SDK settings path goes through ReplayStart
        // first; otherwise it is passed on as given.
        return new SimulationRequest
        {
            world = world,
            seed = seed,
            runs = runs,
            players = players,
            jobs = jobs,
            speed = battleSpeed,
            policy = policy!,
            playerData = folders.playerData,
            playIn = folders.playIn,
            soak = soak,
            debug = debug,
            assetsDir = assetsDir,
            compareDir = compareDir,
            outFile = outFile,
            reportDir = reportDir,
            commandLine = commandLine,
            sdk = sdk,
            shard = shard == null ? null : Shard.Parse(shard),
            recordPath = recordPath,
            sdkSettings = recordPath == null ? sdkSettings : Replay.ReplayStart.FixedSdkSettingsFile(sdkSettings),
        };
    }

    /// <summary>
    /// Call only with a shard given. The unreadable case has to come first, since the next one uses
    /// the parsed share: "0/4" with 3 players is readable but fails there, because 4 shares need at
    /// least 4 players.
    /// </summary>
    private string? ShardFault() => Shard.Parse(shard!) switch
    {
        null => $"--shard must be {Shard.Help}, not \"{shard}\"",
        Shard share when share.count > players => $"--shard {share} needs at least {share.count} players, one per share",
        _ when outFile == null => "--shard needs --out FILE: the merge reads the share's records from there",
        _ when folders.playIn != null || soak => "--shard shares several players: leave out --play-in and --soak",
        _ => null,
    };

    private string? Fault(out UpgradePolicy? policy, out float battleSpeed)
    {
        policy = UpgradePolicy.Parse(upgrades);
        // Set before the first return because an out parameter needs a value on every path; it
        // stays 0 when the policy is unknown.
        battleSpeed = 0;
        if (policy == null)
        {
            return $"unknown upgrade policy \"{upgrades}\" ({UpgradePolicy.Help})";
        }
        if (!SimulateCommand.TryParseSpeed(speed, out battleSpeed))
        {
            return $"the speed must be 1, 1.5 or 2, not \"{speed}\"";
        }
        // The first matching case wins, so one call reports one fault: world 0 with runs 0 names
        // only --world. The number ranges come before the combinations, so those can take players
        // to be at least 1 and test for "more than one" alone.
        return (world, runs, players, jobs) switch
        {
            ( < 1, _, _, _) => "--world must be at least 1",
            (_, < 1, _, _) => "--runs must be at least 1",
            (_, _, < 1, _) => "--players must be at least 1",
            (_, _, _, < 1) => "--jobs must be at least 1",
            _ when folders.playerData != null && folders.playIn != null => "--data-dir and --play-in exclude each other",
            _ when folders.playIn != null && (players > 1 || compareDir != null) => "--play-in holds one player's data: leave it out with --players or --compare",
            _ when soak && (players > 1 || compareDir != null) => "--soak reads one player: leave it out with --players or --compare",
            _ when shard != null => ShardFault(),
            _ when recordPath != null && (players > 1 || compareDir != null) => "--record keeps one player's play: leave out --players and --compare",
            _ => null,
        };
    }
}
