/*
 * Forwards text to and from the current runtime's ClipboardService and stores nothing itself.
 */
namespace Engine;

/// <summary>The system clipboard's text.</summary>
public static class Clipboard
{
    public static string text
    {
        get => Runtime.Current.Service<ClipboardService>().text;
        set => Runtime.Current.Service<ClipboardService>().text = value;
    }
}
