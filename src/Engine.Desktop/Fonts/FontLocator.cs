/*
 * Asks the fontconfig command-line tools which installed font file and face suit a language. Find
 * runs both programs through Run, which returns their output as trimmed lines, and Parse turns
 * each line into a FontFile or null. Nothing is cached, so a call to Find blocks while it starts
 * one or two processes. If fc-list is absent, times out or names no existing file, Find returns
 * null; if only fc-match fails, the faces from fc-list are ranked by file name instead.
 */
using System.Diagnostics;

namespace Engine.Desktop;

/// <summary>A font file and the face inside it.</summary>
internal readonly record struct FontFile(string path, int index);

/// <summary>
/// Finds system fonts through fontconfig: <c>fc-list :lang=xx</c> tells whether any font covers a
/// language (<c>fc-match</c> always answers something), <c>fc-match</c> picks the preferred one.
/// </summary>
internal static class FontLocator
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <summary>The sans-serif face, regular or bold, that covers <paramref name="language"/> (a fontconfig code such as "ja"), or null.</summary>
    public static FontFile? Find(string language, bool bold = false)
    {
        string weight = bold ? ":weight=bold" : "";
        // The doubled backslash passes a literal \n to fc-list, whose format syntax turns it into
        // the line break that Run splits on.
        List<FontFile> covering = Run("fc-list", "-f", "%{file}|%{index}\\n", $":lang={language}{weight}")
            .Select(Parse).OfType<FontFile>().ToList();
        if (covering.Count == 0)
        {
            return null;
        }
        FontFile? preferred = Run("fc-match", "-f", "%{file}|%{index}", $"sans:lang={language}{weight}").Select(Parse).FirstOrDefault();
        // Record equality compares path and index, so the preferred face is taken only if fc-list
        // named it too; fc-match may answer with a font that lacks the language.
        if (preferred is FontFile match && covering.Contains(match))
        {
            return match;
        }
        // False sorts before true, so the second key favours names whose "Bold" agrees with the
        // request and that hold none of the IsSlantedOrNarrow words. The path settles ties,
        // keeping the choice repeatable.
        return covering
            .OrderByDescending(f => Path.GetFileName(f.path).Contains("Sans", StringComparison.Ordinal))
            .ThenBy(f => Path.GetFileName(f.path).Contains("Bold", StringComparison.Ordinal) != bold || IsSlantedOrNarrow(Path.GetFileName(f.path)))
            .ThenBy(f => f.path, StringComparer.Ordinal)
            .First();
    }

    private static bool IsSlantedOrNarrow(string file) =>
        new[] { "Mono", "Oblique", "Italic", "Condensed" }.Any(word => file.Contains(word, StringComparison.Ordinal));

    private static FontFile? Parse(string line)
    {
        // Splitting at the last bar lets the path hold one itself: "/f/a|b.ttc|2" gives
        // "/f/a|b.ttc" and 2.
        int bar = line.LastIndexOf('|');
        if (bar <= 0 || !int.TryParse(line.AsSpan(bar + 1), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int index))
        {
            return null;
        }
        string path = line[..bar];
        return File.Exists(path) ? new FontFile(path, index) : null;
    }

    private static IEnumerable<string> Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        try
        {
            using Process process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start");
            // Both pipes are drained while the process runs, since a full one would block it until
            // Patience ran out.
            Task<string> output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(Patience))
            {
                process.Kill();
                return Array.Empty<string>();
            }
            return output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return Array.Empty<string>();
        }
    }
}
