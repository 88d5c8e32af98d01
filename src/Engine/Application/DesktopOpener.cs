/*
 * Starts xdg-open for absolute http, https, mailto and market addresses, and logs a warning for
 * anything else.
 */
using System.Diagnostics;

namespace Engine;

/// <summary>Opens URLs with the desktop's own opener.</summary>
internal static class DesktopOpener
{
    public static void Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != "market" && uri.Scheme != Uri.UriSchemeMailto))
        {
            Debug.LogWarning($"Not opening '{url}': only web and mail addresses are opened");
            return;
        }
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        // Without a shell, the address reaches the opener as one argument, whatever characters it
        // holds. Disposing the process object neither waits for nor stops the opener.
        start.ArgumentList.Add(uri.AbsoluteUri);
        Process.Start(start)?.Dispose();
    }
}
