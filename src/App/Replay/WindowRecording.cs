using System.Globalization;
using App.Commands;
using Engine;

namespace App.Replay;

/// <summary>
/// The window's recording: every event of the play is kept in memory from the first scene on, so
/// that F9 can save the play so far as a replay in the data folder; with --record FILE it is also
/// written to FILE as the play goes, with fixed stand-ins in place of the player's identities.
/// </summary>
public static class WindowRecording
{
    /// <summary>The settings to start the window with: with --record, the SDK settings with the identities fixed.</summary>
    public static LaunchSettings Prepare(LaunchSettings settings)
    {
        if (settings.recordPath == null)
        {
            return settings;
        }
        return settings with { sdkSettings = ReplayStart.FixedSdkSettingsFile(settings.sdkSettings) };
    }

    /// <summary>Starts recording the current runtime before its first scene loads.</summary>
    public static ReplayRecorder Start(Runtime runtime, LaunchSettings settings, string? firstScene)
    {
        string? sdkText = settings.sdkSettings == null ? null : File.ReadAllText(settings.sdkSettings);
        var extra = new Dictionary<string, string> { ["scene"] = firstScene ?? "" };
        ReplayHeader header = ReplayStart.Header(runtime, "window", settings, sdkText ?? "", extra, ReplayStart.ProcessCommandLine());
        return new ReplayRecorder(runtime, header, settings.recordPath)
        {
            bugReports = SaveBugReport,
            settingsFile = ReplayStart.MadeSettingsFile(settings.sdkSettings),
        };
    }

    /// <summary>F9: the play so far, saved in the data folder; where it went is logged and shown.</summary>
    private static void SaveBugReport(ReplayRecorder recorder)
    {
        string folder = Path.Combine(Application.persistentDataPath, ReplayStart.Folder);
        string name = "replay-" + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ReplayStart.Extension;
        string path = Path.Combine(folder, name);
        try
        {
            Directory.CreateDirectory(folder);
            recorder.SaveTo(path);
        }
        catch (Exception unwritable) when (unwritable is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The replay could not be saved to {path}: {unwritable.Message}");
            return;
        }
        Debug.LogWarning("Replay saved to " + path);
        if (SingletonRegistry.Find<GameManager>() is GameManager game)
        {
            game.uiManager.notiView.InitContent("Replay saved: " + ReplayStart.Folder + "/" + name);
            game.uiManager.notiView.ShowView();
        }
    }
}
