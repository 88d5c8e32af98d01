/*
 * Draws world items in list order, as sprites or as single lines of text. Prepare has to run
 * before Draw with the frame's items, so that the atlas can hold their sprites; DrawSprite falls
 * back to the texture cache for a sprite the atlas lacks. Positions, sizes and angles go to raylib
 * as the items give them.
 */
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Draws the world's draw list onto the canvas; small sprites come from the shared atlas.</summary>
internal sealed class WorldPainter
{
    private readonly TextureCache textures;
    private readonly SpriteAtlas atlas;
    private readonly TextPainter text;
    private readonly DrawCounter counter;
    /// <summary>
    /// Drawn for an item without a sprite, and handed to the atlas in Prepare for that reason.
    /// </summary>
    private readonly Sprite softDot = Art.SpriteFactory.SoftDot();

    public WorldPainter(TextureCache textures, SpriteAtlas atlas, TextPainter text, DrawCounter counter)
    {
        this.textures = textures;
        this.atlas = atlas;
        this.text = text;
        this.counter = counter;
    }

    /// <summary>Places the sprites the items draw in the atlas, before the frame draws from it.</summary>
    public void Prepare(IReadOnlyList<WorldDrawItem> items) => atlas.Prepare(items, softDot);

    public void Draw(IReadOnlyList<WorldDrawItem> items)
    {
        for (int i = 0; i < items.Count; i++)
        {
            WorldDrawItem item = items[i];
            switch (item.kind)
            {
                case WorldDrawKind.Text:
                    DrawText(item);
                    break;
                default:
                    DrawSprite(item, item.sprite ?? softDot);
                    break;
            }
        }
    }

    private void DrawSprite(in WorldDrawItem item, Sprite sprite)
    {
        if (!atlas.TryGet(sprite, out Texture2D texture, out Rectangle source))
        {
            texture = textures.Get(sprite);
            source = new Rectangle(0, 0, sprite.width, sprite.height);
        }
        if (item.flipX)
        {
            // Raylib mirrors the picture when a source side is negative. Only this local copy
            // changes, not the atlas's own rectangle.
            source.Width = -source.Width;
        }
        if (item.flipY)
        {
            source.Height = -source.Height;
        }
        var destination = new Rectangle(item.position.x, item.position.y, item.size.x, item.size.y);
        System.Numerics.Vector2 origin = item.origin.ToNumerics();
        Raylib.DrawTexturePro(texture, source, destination, origin, item.rotation, item.color.ToRaylib());
        counter.Quad(texture, destination, origin, item.rotation, source);
    }

    private void DrawText(in WorldDrawItem item)
    {
        string line = item.text ?? "";
        float width = text.LineWidth(line, item.fontSize);
        float x = item.alignment switch
        {
            TextAlignment.Left => item.position.x,
            TextAlignment.Right => item.position.x - width,
            _ => item.position.x - width / 2f,
        };
        // The line is centred on the item's height, whatever its horizontal alignment.
        float y = item.position.y - TextPainter.LineHeight(item.fontSize) / 2f;
        bool turned = item.rotation != 0f;
        if (turned)
        {
            Rlgl.PushMatrix();
            Rlgl.Translatef(item.position.x, item.position.y, 0);
            Rlgl.Rotatef(item.rotation, 0, 0, 1);
            x -= item.position.x;
            y -= item.position.y;
        }
        if (item.shadowColor.a > 0f)
        {
            // At size 28 the shadow falls 2 down and 1.2 right; below size 14 the drop stays at 1.
            // It is drawn first so that the text covers it.
            float drop = Math.Max(item.fontSize / 14f, 1f);
            text.DrawLine(line, new Vector2(x + drop * 0.6f, y + drop), item.fontSize, item.shadowColor);
        }
        text.DrawLine(line, new Vector2(x, y), item.fontSize, item.color);
        if (turned)
        {
            Rlgl.PopMatrix();
        }
    }
}
