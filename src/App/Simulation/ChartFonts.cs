namespace App.Simulation;

/// <summary>
/// The charts' font: the drawing library's native part is built without fontconfig, so it finds no
/// system font by name; the sans face fontconfig prefers is handed to it as a file.
/// </summary>
public static class ChartFonts
{
    public const string Name = "Chart Sans";
    private static readonly Lazy<bool> Installed = new(Load);

    /// <summary>Hands the font over once; false when fontconfig named none (the library's own choice stays).</summary>
    public static bool Install() => Installed.Value;

    private static bool Load()
    {
        string? path = FindSans();
        if (path == null)
        {
            return false;
        }
        ScottPlot.Fonts.AddFontFile(Name, path);
        return true;
    }

    private static string? FindSans()
    {
        try
        {
            using var match = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("fc-match", "-f %{file} sans")
            {
                RedirectStandardOutput = true,
                UseShellExecute = false,
            });
            string? file = match?.StandardOutput.ReadToEnd().Trim();
            match?.WaitForExit();
            return file != null && File.Exists(file) ? file : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
