namespace Engine;

/// <summary>The shipped text table cannot be used: names the file and the line (0 for the whole file).</summary>
public sealed class LocalizationFileException : Exception
{
    public LocalizationFileException(string filePath, int lineNumber, string problem, Exception? inner = null)
        : base(Describe(filePath, lineNumber, problem), inner)
    {
        this.filePath = filePath;
        this.lineNumber = lineNumber;
        this.problem = problem;
    }

    public string filePath { get; }

    /// <summary>The line of the file, counted from 1; 0 when the fault concerns the whole file.</summary>
    public int lineNumber { get; }

    public string problem { get; }

    private static string Describe(string filePath, int lineNumber, string problem) =>
        lineNumber > 0 ? $"{filePath} line {lineNumber}: {problem}" : $"{filePath}: {problem}";
}
