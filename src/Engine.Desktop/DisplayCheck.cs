using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Engine.Desktop;

/// <summary>
/// Whether the window can open. The window library drives X11 only (under Wayland, through
/// XWayland), and it crashes the process when the display it is given does not answer, so the X
/// server is asked first. The connection that answered is held until the window has opened
/// (<see cref="ReleaseCheckConnection"/>): a virtual X server with no other client resets when its
/// last client leaves, and a window opened during the reset crashed the process. The connection
/// belongs to the process, as the window library's display does.
/// </summary>
public static partial class DisplayCheck
{
    private static readonly object held = new();
    private static (string display, IntPtr connection)? checkConnection;

    public const string MissingDisplayMessage =
        "No display: the game's window needs an X11 display that answers on DISPLAY (XWayland under Wayland); or run it under xvfb-run.";

    /// <summary>Whether the X server named by DISPLAY accepts a connection (the first that did is held until <see cref="ReleaseCheckConnection"/>).</summary>
    public static bool CanOpenWindow(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        string? display = environment("DISPLAY");
        return !string.IsNullOrWhiteSpace(display) && XServerAnswers(display);
    }

    /// <summary>False with the message on the error output when the window cannot open.</summary>
    public static bool CanOpenWindowOrSay(TextWriter errors)
    {
        if (CanOpenWindow())
        {
            return true;
        }
        errors.WriteLine(MissingDisplayMessage);
        return false;
    }

    /// <summary>
    /// Holds a connection to the display until disposed (null when none answers). A virtual X server
    /// resets when its last client leaves and refuses connections meanwhile, so a command that opens
    /// windows one after another in child processes holds one for the whole time.
    /// </summary>
    public static IDisposable? Hold()
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            return null;
        }
        try
        {
            IntPtr connection = XOpenDisplay(display);
            return connection == IntPtr.Zero ? null : new HeldDisplay(connection);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private sealed class HeldDisplay(IntPtr connection) : IDisposable
    {
        private IntPtr held = connection;

        public void Dispose()
        {
            if (held != IntPtr.Zero)
            {
                _ = XCloseDisplay(held);
                held = IntPtr.Zero;
            }
        }
    }

    /// <summary>Closes the connection the check held; called once the window is open (or could not open).</summary>
    public static void ReleaseCheckConnection()
    {
        lock (held)
        {
            if (checkConnection is { connection: var connection })
            {
                _ = XCloseDisplay(connection);
                checkConnection = null;
            }
        }
    }

    private static bool XServerAnswers(string display)
    {
        lock (held)
        {
            if (checkConnection?.display == display)
            {
                return true;
            }
            try
            {
                IntPtr connection = OpenDuringReset(display);
                if (connection == IntPtr.Zero)
                {
                    return false;
                }
                if (checkConnection == null)
                {
                    checkConnection = (display, connection);
                }
                else
                {
                    _ = XCloseDisplay(connection);
                }
                return true;
            }
            catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
            {
                return false;
            }
        }
    }

    /// <summary>
    /// A connection to the display; when a local server's socket is there but refuses (it resets
    /// after its last client left, as a virtual server does between two starts), asked again for
    /// up to <see cref="ResetWaitSeconds"/> seconds. Zero when none answers.
    /// </summary>
    private static IntPtr OpenDuringReset(string display)
    {
        IntPtr connection = XOpenDisplay(display);
        for (int attempt = 0; connection == IntPtr.Zero && attempt < ResetWaitSeconds * 20 && LocalSocketExists(display); attempt++)
        {
            Thread.Sleep(50);
            connection = XOpenDisplay(display);
        }
        return connection;
    }

    private const int ResetWaitSeconds = 2;

    private static bool LocalSocketExists(string display) =>
        LocalDisplay().Match(display) is { Success: true } local && File.Exists("/tmp/.X11-unix/X" + local.Groups[1].Value);

    [GeneratedRegex(@"^(?:unix)?:(\d+)(?:\.\d+)?$")]
    private static partial Regex LocalDisplay();

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
