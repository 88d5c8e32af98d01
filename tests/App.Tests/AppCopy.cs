using System.Diagnostics;

/// <summary>
/// A private copy of the built app (the EmberTurret program and its assets folder) in a temporary
/// folder, so a test can damage a shipped file and run the real executable on it as a child process.
/// The window is never opened: the child sees no display.
/// </summary>
public sealed class AppCopy : IDisposable
{
    private static readonly TimeSpan RunLimit = TimeSpan.FromMinutes(2);

    /// <param name="drawsCharts">Also copies this machine's native libraries, which the report's charts need.</param>
    public AppCopy(bool drawsCharts = false)
    {
        root = Path.Combine(Path.GetTempPath(), "ember-app-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        string built = AppContext.BaseDirectory;
        foreach (string file in Directory.GetFiles(built).Where(IsPartOfTheApp))
        {
            File.Copy(file, Path.Combine(root, Path.GetFileName(file)));
        }
        FolderCopy.Copy(Path.Combine(built, "assets"), assets);
        if (drawsCharts)
        {
            string native = Path.Combine("runtimes", System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier, "native");
            FolderCopy.Copy(Path.Combine(built, native), Path.Combine(root, native));
        }
    }

    public string root { get; }

    public string assets => Path.Combine(root, "assets");

    /// <summary>Variables set in the child's environment (after DISPLAY and WAYLAND_DISPLAY are removed).</summary>
    public Dictionary<string, string> environment { get; } = new();

    /// <summary>A data folder of this copy's own, not created yet.</summary>
    public string NewDataFolder() => Path.Combine(root, "data-" + Guid.NewGuid().ToString("N")[..8]);

    /// <summary>Starts the app with <paramref name="arguments"/>; the caller reads or kills it.</summary>
    public Process Start(params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = root,
        };
        start.ArgumentList.Add(Path.Combine(root, "EmberTurret.dll"));
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["EMBER_TURRET_DATA"] = Path.Combine(root, "default-data");
        foreach ((string name, string value) in environment)
        {
            start.Environment[name] = value;
        }
        return Process.Start(start)!;
    }

    /// <summary>Runs the app to its end and returns its exit code and output.</summary>
    public AppRun Run(params string[] arguments)
    {
        using Process process = Start(arguments);
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(RunLimit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"EmberTurret {string.Join(' ', arguments)} did not end within {RunLimit}");
        }
        return new AppRun(process.ExitCode, output.Result, errors.Result);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
            // A child still closing its files; the temporary folder is cleared later.
        }
    }

    private static bool IsPartOfTheApp(string file)
    {
        string name = Path.GetFileName(file);
        return name.EndsWith(".dll", StringComparison.Ordinal) || name.StartsWith("EmberTurret.", StringComparison.Ordinal);
    }
}
