using System.Numerics;
using Raylib_cs;

namespace BareBattle;

/// <summary>One text of the frame: the font, the characters, where and how large.</summary>
public readonly record struct BareText(Font font, string text, Vector2 position, float size, float spacing);

/// <summary>
/// The floor a battle frame is measured against: plain Raylib-cs drawing as many quads of the same
/// sizes at the same places and the same texts in the same fonts onto a canvas of the same size, with
/// every sprite on one texture and the texts grouped by font, nothing else between them.
/// </summary>
public sealed class BareBattleLoop : IDisposable
{
    private const int AtlasSide = 1024;

    private readonly Rectangle[] sprites;
    private readonly BareText[] texts;
    private readonly Texture2D atlas;

    public BareBattleLoop(IEnumerable<Rectangle> sprites, IEnumerable<BareText> texts)
    {
        this.sprites = sprites.ToArray();
        this.texts = texts.OrderBy(t => t.font.Texture.Id).ToArray();
        Image picture = Raylib.GenImageChecked(AtlasSide, AtlasSide, 16, 16, Color.Orange, Color.SkyBlue);
        atlas = Raylib.LoadTextureFromImage(picture);
        Raylib.UnloadImage(picture);
        Raylib.SetTextureFilter(atlas, TextureFilter.Bilinear);
        int fonts = this.texts.Select(t => t.font.Texture.Id).Distinct().Count();
        glyphs = this.texts.Sum(t => t.text.Count(c => c != ' ' && c != '\t' && c != '\n' && !char.IsLowSurrogate(c)));
        drawCalls = 1 + fonts + 1;
        textureSwitches = fonts;
    }

    public int quads => sprites.Length + glyphs + 1;

    public int glyphs { get; }

    /// <summary>The sprites' texture, one per font, and the window's draw of the canvas.</summary>
    public int drawCalls { get; }

    /// <summary>The canvas's batch and the window's.</summary>
    public int flushes => 2;

    public int textureSwitches { get; }

    /// <summary>Draws the frame onto <paramref name="canvas"/>; the caller shows it.</summary>
    public void Draw(RenderTexture2D canvas)
    {
        Raylib.BeginTextureMode(canvas);
        Raylib.ClearBackground(Color.DarkGreen);
        foreach (Rectangle destination in sprites)
        {
            var source = new Rectangle(0, 0, Math.Min(destination.Width, AtlasSide), Math.Min(destination.Height, AtlasSide));
            Raylib.DrawTexturePro(atlas, source, destination, Vector2.Zero, 0f, Color.White);
        }
        foreach (BareText text in texts)
        {
            Raylib.DrawTextEx(text.font, text.text, text.position, text.size, text.spacing, Color.White);
        }
        Raylib.EndTextureMode();
    }

    public void Dispose() => Raylib.UnloadTexture(atlas);
}
