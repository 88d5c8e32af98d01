namespace Platform.Texts;

/// <summary>
/// Where the platform's screens for players take their words: the host app gives one (its own
/// localization), so the SDK's screens speak the language the app's screens speak.
/// </summary>
public interface IPlayerTextSource
{
    /// <summary>The language the player reads, by the English name the platform's table uses ("Japanese", "ChineseTraditional").</summary>
    string language { get; }

    /// <summary>The app's text for <paramref name="key"/> (a <see cref="PlayerTextKeys"/> value) in <see cref="language"/>; null when the app has none.</summary>
    string? Text(string key);
}
