using Engine;

namespace Platform.Texts;

/// <summary>
/// The words of the platform's screens for players, in the player's language: the host app's source
/// first, then the platform's own table in that language, then its English defaults. Without a
/// source from the app everything reads in English. One source per engine run.
/// </summary>
public static class PlayerTexts
{
    private static Held State => Runtime.Current.Service<Held>();

    /// <summary>The host app's source; null for none (English).</summary>
    public static IPlayerTextSource? source
    {
        get => State.source;
        set => State.source = value;
    }

    /// <summary>The language the words are in now.</summary>
    public static string language => State.source?.language ?? PlayerTextTable.English;

    public static string Get(string key)
    {
        IPlayerTextSource? current = State.source;
        string language = current?.language ?? PlayerTextTable.English;
        return current?.Text(key) ?? PlayerTextTable.Get(key, language);
    }

    private sealed class Held : IEngineService
    {
        public IPlayerTextSource? source;

        public void Attach(Runtime runtime)
        {
        }
    }
}
