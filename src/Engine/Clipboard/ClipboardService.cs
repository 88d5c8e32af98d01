namespace Engine;

/// <summary>
/// The clipboard of one runtime. Without a window it is kept in memory and every text written is
/// recorded (what tests read); the window installs the desktop's real clipboard in its place.
/// </summary>
public class ClipboardService : IEngineService
{
    private readonly List<string> written = new();
    private string stored = "";

    public void Attach(Runtime runtime)
    {
    }

    /// <summary>Every text written to the clipboard, in order.</summary>
    public IReadOnlyList<string> writes => written;

    public string text
    {
        get => Read();
        set
        {
            string content = value ?? "";
            written.Add(content);
            Write(content);
        }
    }

    protected virtual string Read() => stored;

    protected virtual void Write(string content) => stored = content;
}
