using Newtonsoft.Json.Linq;

/// <summary>What one "simulate" call gave: its exit code, what it wrote, and the JSON lines of its runs.</summary>
public sealed record SimulationResult(int exitCode, string output, string errors, JObject[] records)
{
    public JObject[] summaries => output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(JObject.Parse).ToArray();

    public string[] errorLines => errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    public override string ToString() => $"exit {exitCode}\n--- stdout\n{output}\n--- stderr\n{errors}";
}
