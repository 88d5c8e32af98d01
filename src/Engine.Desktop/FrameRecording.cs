using Raylib_cs;

namespace Engine.Desktop;

/// <summary>One text drawn in a frame: the font, the characters, where and how large.</summary>
public readonly record struct RecordedText(Font font, string text, System.Numerics.Vector2 position, float size, float spacing);

/// <summary>The quads' destinations and the texts of one window frame, as the painters drew them.</summary>
public sealed class FrameRecording
{
    public List<Rectangle> sprites { get; } = new();

    public List<RecordedText> texts { get; } = new();

    public void Clear()
    {
        sprites.Clear();
        texts.Clear();
    }
}
