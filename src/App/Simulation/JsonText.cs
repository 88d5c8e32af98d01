namespace App.Simulation;

/// <summary>The flat, one-line JSON objects that "simulate" prints and writes.</summary>
public static class JsonText
{
    public static string Object(IEnumerable<(string key, string value)> fields) =>
        "{" + string.Join(",", fields.Select(f => $"\"{f.key}\":{f.value}")) + "}";

    public static string Quote(string text) => Newtonsoft.Json.JsonConvert.ToString(text);
}
