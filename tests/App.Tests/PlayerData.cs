using System.Text.Json;

/// <summary>Reads what the app left in a data folder and what simulate printed.</summary>
public static class PlayerData
{
    public static readonly string[] BankedKeys = { "Gold", "Gem", "BestWave" };

    public static string SettingsPath(string dataFolder) => Path.Combine(dataFolder, "settings.json");

    /// <summary>The banked values of the settings file; throws when the file is not one whole JSON object.</summary>
    public static Dictionary<string, int> Banked(string dataFolder)
    {
        using JsonDocument settings = JsonDocument.Parse(File.ReadAllBytes(SettingsPath(dataFolder)));
        Assert.Equal(JsonValueKind.Object, settings.RootElement.ValueKind);
        return BankedKeys.ToDictionary(key => key, key => settings.RootElement.TryGetProperty(key, out JsonElement value) ? value.GetInt32() : 0);
    }

    /// <summary>The banked values when the file exists, else all 0 (a data folder before the first write).</summary>
    public static Dictionary<string, int> BankedOrNothing(string dataFolder) =>
        File.Exists(SettingsPath(dataFolder)) ? Banked(dataFolder) : BankedKeys.ToDictionary(key => key, _ => 0);

    /// <summary>One number of simulate's summary line.</summary>
    public static int Reached(AppRun run, string key)
    {
        using JsonDocument summary = JsonDocument.Parse(run.output);
        return summary.RootElement.GetProperty(key).GetInt32();
    }
}
