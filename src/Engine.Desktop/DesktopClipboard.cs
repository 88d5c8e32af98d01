using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The desktop's own clipboard, through the window.</summary>
internal sealed class DesktopClipboard : ClipboardService
{
    protected override string Read() => Raylib.GetClipboardText_() ?? "";

    protected override void Write(string content) => Raylib.SetClipboardText(content);
}
