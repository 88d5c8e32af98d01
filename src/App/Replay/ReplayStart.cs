using System.Text;
using App.Commands;
using Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace App.Replay;

/// <summary>
/// What a recording and its playback start from alike: the SDK settings with fixed stand-ins in
/// place of the player's identities (no host app, so no user id or GUID; an advertising id of
/// zeros), and the header that records the rest.
/// </summary>
public static class ReplayStart
{
    /// <summary>The folder in the data folder where F9 saves replays.</summary>
    public const string Folder = "replays";

    public const string Extension = ".replay";

    /// <summary>
    /// The run's SDK settings (its own file's, if any) with the identities fixed, written to a file of
    /// their own; its text goes into the header so that a playback reads the same.
    /// </summary>
    public static (string path, string text) FixedSdkSettings(string? runsOwnText)
    {
        JObject settings = runsOwnText == null ? new JObject() : JObject.Parse(runsOwnText);
        var bridge = settings["_JavaBridgeStandIn"] as JObject ?? new JObject();
        bridge["HostAppDataFile"] = Path.Combine(Path.GetTempPath(), "ember-replay-no-host-app", "host-app.json");
        bridge["LimitAdTracking"] = true;
        settings["_JavaBridgeStandIn"] = bridge;
        string text = settings.ToString(Formatting.None);
        return (WriteSdkSettings(text), text);
    }

    /// <summary>
    /// The SDK settings file a recorded play starts with: the run's own (--sdk-settings) with the
    /// identities fixed. A file of the run's own that cannot be read or parsed is handed on as it is,
    /// so that the start's check refuses it in its one line.
    /// </summary>
    public static string FixedSdkSettingsFile(string? runsOwnFile)
    {
        if (runsOwnFile == null)
        {
            return FixedSdkSettings(null).path;
        }
        try
        {
            return FixedSdkSettings(Encoding.UTF8.GetString(BoundedFile.ReadAllBytes(runsOwnFile))).path;
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException or InvalidDataException or JsonException)
        {
            return runsOwnFile;
        }
    }

    /// <summary>The file, if it is one that <see cref="FixedSdkSettings"/> wrote (so a recording may remove it); else null, never a player's own.</summary>
    public static string? MadeSettingsFile(string? path) =>
        path != null && Path.GetDirectoryName(Path.GetFullPath(path)) == SettingsFolder ? path : null;

    private static string SettingsFolder => Path.Combine(Path.GetTempPath(), "ember-replay-settings");

    public static string WriteSdkSettings(string text)
    {
        string path = Path.Combine(SettingsFolder, Guid.NewGuid().ToString("N") + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// The files of a data folder that a replay starts from: the player's progress, not what the run
    /// only writes (logs, the analytics events sent), damaged copies, replays or the advertising id.
    /// </summary>
    public static bool IsPlayerData(string name) =>
        !name.EndsWith(".log", StringComparison.Ordinal) && !name.Contains(".damaged-", StringComparison.Ordinal)
        && !name.StartsWith(Folder + "/", StringComparison.Ordinal) && name != "advertising-id.txt"
        && name != Platform.Analytics.AnalyticsEventFile.FILE_NAME;

    /// <summary>The header of a recording of <paramref name="runtime"/> starting now, before its data folder is first written.</summary>
    public static ReplayHeader Header(Runtime runtime, string start, LaunchSettings launch, string sdkSettingsText, IReadOnlyDictionary<string, string> settings, string commandLine)
    {
        ApplicationState application = runtime.Service<ApplicationState>();
        Dictionary<string, byte[]> files = FolderHash.Files(application.persistentDataPath, IsPlayerData);
        bool small = files.Values.Sum(content => (long)content.Length) <= ReplayHeader.MaxDataCopyBytes;
        var all = new Dictionary<string, string>(settings)
        {
            ["consent"] = launch.consent.ToString(),
            ["ads"] = launch.ads?.ToString() ?? "",
            ["editor"] = launch.editor ? "true" : "false",
            ["offline"] = launch.offline ? "true" : "false",
            ["debug"] = launch.debug ? "true" : "false",
            ["reachability"] = runtime.Service<ReachabilityState>().source.ToString(),
        };
        if (launch.assetsDir != null)
        {
            all["assets"] = Path.GetFullPath(launch.assetsDir);
        }
        return new ReplayHeader
        {
            seed = runtime.options.seed,
            language = application.systemLanguage.ToString(),
            assets = FolderHash.Of(application.streamingAssetsPath),
            balancing = launch.assetsDir == null ? null : FolderHash.Of(launch.assetsDir),
            data = FolderHash.Of(files),
            dataFiles = small ? files : null,
            commandLine = commandLine,
            start = start,
            settings = all,
            sdkSettings = sdkSettingsText,
            wallClock = ReplayRecorder.Rounded(WallClock.source),
        };
    }

    /// <summary>Writes the replay's starting data files into <paramref name="folder"/> (made if needed); a name that climbs out of it is left out.</summary>
    public static void RestoreData(ReplayHeader header, string folder)
    {
        Directory.CreateDirectory(folder);
        foreach ((string name, byte[] content) in header.dataFiles ?? new Dictionary<string, byte[]>())
        {
            string path = Path.GetFullPath(Path.Combine(folder, name));
            if (path.StartsWith(Path.GetFullPath(folder) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllBytes(path, content);
            }
        }
    }

    /// <summary>The command line of this process, as the header keeps it.</summary>
    public static string ProcessCommandLine() => "EmberTurret " + string.Join(' ', Environment.GetCommandLineArgs().Skip(1));
}
