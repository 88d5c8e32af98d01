/*
 * Keeps the last copied text in a static property, in memory only.
 */
namespace Platform;

internal static class Clipboard
{
    public static string text { get; set; } = "";
}
