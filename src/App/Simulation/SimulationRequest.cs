namespace App.Simulation;

/// <summary>What one "simulate" call plays: the world, the players and their runs, and where the results go.</summary>
public sealed record SimulationRequest
{
    public required int world { get; init; }
    public int seed { get; init; } = 1;
    public int runs { get; init; } = 1;
    public int players { get; init; } = 1;

    /// <summary>How many players play at once, each on a thread of its own.</summary>
    public int jobs { get; init; } = Environment.ProcessorCount;

    public float speed { get; init; } = 1f;
    public required UpgradePolicy policy { get; init; }

    /// <summary>The player data every player starts from, in a throw-away copy of its own; null: every player starts new.</summary>
    public string? playerData { get; init; }

    /// <summary>The folder the one player plays in itself, keeping what it leaves there.</summary>
    public string? playIn { get; init; }

    /// <summary>Reports what the player keeps alive after its first run and after its last.</summary>
    public bool soak { get; init; }

    /// <summary>Every log line goes to the error stream, not only warnings and errors.</summary>
    public bool debug { get; init; }

    /// <summary>A folder of balancing and world files played instead of the shipped ones.</summary>
    public string? assetsDir { get; init; }

    /// <summary>A folder of balancing and world files played beside the shipped ones, on the same seeds.</summary>
    public string? compareDir { get; init; }

    /// <summary>The file that receives one JSON line per run.</summary>
    public string? outFile { get; init; }

    /// <summary>The folder that receives the charts and their page.</summary>
    public string? reportDir { get; init; }

    /// <summary>Every run's record stays in memory after the play for a caller that reads them; the report keeps them anyway.</summary>
    public bool keepsRecords { get; init; }

    /// <summary>Whether the records outlive the play; otherwise each run is only added up and written out as it ends.</summary>
    public bool recordsKept => keepsRecords || reportDir != null;

    /// <summary>The command line as typed, written on the report's page.</summary>
    public string commandLine { get; init; } = "simulate";

    /// <summary>The run's SDK settings file (--sdk-settings); null: the shipped resource alone.</summary>
    public string? sdkSettings { get; init; }

    /// <summary>The file the one player's play is recorded to as a replay (--record).</summary>
    public string? recordPath { get; init; }

    /// <summary>A replay of a simulation that the one player plays again, its checksums checked.</summary>
    public Replay.ReplayFile? replay { get; init; }

    /// <summary>The share of the players this process plays; null: all of them.</summary>
    public Shard? shard { get; init; }

    /// <summary>The numbers (from 0) of the players this process plays.</summary>
    public Range playerNumbers => shard?.Players(players) ?? new Range(0, players);

    /// <summary>Each player runs with the SDK as the app runs it, and watches the rewarded adverts offered; null: the game alone.</summary>
    public SdkSimulation.Options? sdk { get; init; }
}
