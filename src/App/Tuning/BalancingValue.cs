using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace App.Tuning;

/// <summary>
/// One number in a folder of balancing files, named as "FILE:JSON-PATH"
/// ("config/EnemyConfig.json:enemyList[2].hp"): read it, and write a copy of the folder with another value.
/// </summary>
public sealed record BalancingValue(string file, string jsonPath)
{
    /// <summary>The value named by <paramref name="text"/>; null after <paramref name="fault"/> says why it cannot be.</summary>
    public static BalancingValue? Parse(string text, out string? fault)
    {
        int colon = text.IndexOf(':', StringComparison.Ordinal);
        fault = colon <= 0 || colon == text.Length - 1 ? $"--value must be FILE:JSON-PATH (config/EnemyConfig.json:enemyList[2].hp), not \"{text}\"" : null;
        return fault == null ? new BalancingValue(text[..colon].Replace('\\', '/'), text[(colon + 1)..]) : null;
    }

    /// <summary>The number in <paramref name="folder"/>, and whether it is written as a whole number; null after <paramref name="fault"/>.</summary>
    public (double value, bool whole)? Read(string folder, out string? fault)
    {
        fault = null;
        string path = Path.Combine(folder, file);
        try
        {
            JToken? token = JToken.Parse(File.ReadAllText(path)).SelectToken(jsonPath, errorWhenNoMatch: false);
            if (token is JValue { Type: JTokenType.Integer or JTokenType.Float } number)
            {
                return ((double)number, number.Type == JTokenType.Integer);
            }
            fault = token == null ? $"{file} has nothing at {jsonPath}" : $"{file} holds no number at {jsonPath}";
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException or JsonException)
        {
            fault = $"{path}: {unreadable.Message}";
        }
        return null;
    }

    /// <summary>Copies the balancing and world files of <paramref name="from"/> into <paramref name="to"/> with <paramref name="value"/> in place of this one.</summary>
    public void WriteCopy(string from, string to, double value, bool whole)
    {
        foreach (string sub in new[] { GameAssets.ConfigFolder, GameAssets.WorldFolder })
        {
            Directory.CreateDirectory(Path.Combine(to, sub));
            foreach (string source in Directory.GetFiles(Path.Combine(from, sub)))
            {
                File.Copy(source, Path.Combine(to, sub, Path.GetFileName(source)), overwrite: true);
            }
        }
        string path = Path.Combine(to, file);
        JToken root = JToken.Parse(File.ReadAllText(path));
        JToken token = root.SelectToken(jsonPath)!;
        token.Replace(whole ? new JValue((long)Math.Round(value)) : new JValue(value));
        File.WriteAllText(path, root.ToString(Formatting.Indented));
    }

    public string Show(double value) => value.ToString("0.####", CultureInfo.InvariantCulture);

    public override string ToString() => file + ":" + jsonPath;
}
