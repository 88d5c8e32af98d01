/// <summary>What one start of the app gave: its exit code and what it wrote on each stream.</summary>
public sealed record AppRun(int exitCode, string output, string errors)
{
    public string[] errorLines => errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    public override string ToString() => $"exit {exitCode}\n--- stdout\n{output}\n--- stderr\n{errors}";
}
