namespace Engine.Desktop;

/// <summary>
/// Whether a sound device can exist: a sound server's socket or an ALSA card. Without either,
/// opening the device only fills standard error with the sound library's complaints.
/// </summary>
internal static class SoundDeviceProbe
{
    public static bool MayHaveDevice()
    {
        string? runtimeFolder = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtimeFolder) &&
            (File.Exists(Path.Combine(runtimeFolder, "pulse", "native")) || File.Exists(Path.Combine(runtimeFolder, "pipewire-0"))))
        {
            return true;
        }
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")))
        {
            return true;
        }
        try
        {
            const string cards = "/proc/asound/cards";
            return !File.Exists(cards) ? Directory.Exists("/dev/snd") : !File.ReadAllText(cards).Contains("no soundcards", StringComparison.Ordinal);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }
}
