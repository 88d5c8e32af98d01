/// <summary>A shipped asset that cannot be used: names the file and the place in it.</summary>
public sealed class AssetFileException : Exception
{
    public AssetFileException(string file, string place, string problem)
        : base($"Broken asset {file} at {place}: {problem}")
    {
        this.file = file;
        this.place = place;
        this.problem = problem;
    }

    public string file { get; }
    public string place { get; }
    public string problem { get; }
}
