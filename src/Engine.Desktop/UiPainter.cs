using Engine.UI;
using Image = Engine.UI.Image;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using RVector2 = System.Numerics.Vector2;

namespace Engine.Desktop;

/// <summary>
/// Draws the interface's draw list onto the canvas: images (plain, nine-sliced, filled), texts
/// with alignment and wrapping, each clipped to its scroll view and turned about its pivot.
/// Colours already carry the groups' opacity and the buttons' pressed and disabled tints.
/// </summary>
internal sealed class UiPainter
{
    private const int RadialSegments = 48;

    private readonly TextureCache textures;
    private readonly TextPainter text;
    private readonly DrawCounter counter;
    private Rect? activeClip;

    public UiPainter(TextureCache textures, TextPainter text, DrawCounter counter)
    {
        this.textures = textures;
        this.text = text;
        this.counter = counter;
    }

    public void Draw(IReadOnlyList<UIDrawItem> items)
    {
        activeClip = null;
        for (int i = 0; i < items.Count; i++)
        {
            UIDrawItem item = items[i];
            Clip(item.clipRect);
            if (item.clipRect is Rect clip && (clip.width <= 0 || clip.height <= 0))
            {
                continue;
            }
            switch (item.graphic)
            {
                case Image image:
                    DrawImage(image, item);
                    break;
                case Engine.UI.Text label:
                    DrawText(label, item);
                    break;
            }
        }
        Clip(null);
    }

    private void Clip(Rect? clip)
    {
        if (clip == activeClip)
        {
            return;
        }
        if (activeClip != null)
        {
            Raylib.EndScissorMode();
            counter.Scissor();
        }
        activeClip = clip;
        if (clip is Rect area)
        {
            Raylib.BeginScissorMode((int)MathF.Floor(area.x), (int)MathF.Floor(area.y), (int)MathF.Ceiling(area.width), (int)MathF.Ceiling(area.height));
            counter.Scissor();
        }
    }

    private void DrawImage(Image image, in UIDrawItem item)
    {
        Rect rect = item.screenRect;
        RColor tint = item.color.ToRaylib();
        if (image.sprite == null)
        {
            if (image.type == ImageType.Filled)
            {
                DrawFilled(image, item, null, tint);
                return;
            }
            var origin = OriginOf(item, rect);
            var destination = new Rectangle(rect.x + origin.X, rect.y + origin.Y, rect.width, rect.height);
            Raylib.DrawRectanglePro(destination, origin, -item.rotation, tint);
            counter.Quad(Raylib.GetShapesTexture(), destination);
            return;
        }
        Texture2D texture = textures.Get(image.sprite);
        switch (image.type)
        {
            case ImageType.Sliced when !image.sprite.border.isEmpty:
                DrawSliced(image.sprite, texture, item, tint);
                break;
            case ImageType.Filled:
                DrawFilled(image, item, texture, tint);
                break;
            default:
                if (image.preserveAspect)
                {
                    rect = FitAspect(rect, image.sprite.width / (float)image.sprite.height);
                }
                DrawTexture(texture, new Rectangle(0, 0, image.sprite.width, image.sprite.height), rect, item, tint);
                break;
        }
    }

    private void DrawSliced(Sprite sprite, Texture2D texture, in UIDrawItem item, RColor tint)
    {
        SpriteBorder border = sprite.border;
        var patch = new NPatchInfo
        {
            Source = new Rectangle(0, 0, sprite.width, sprite.height),
            Left = (int)border.left,
            Top = (int)border.top,
            Right = (int)border.right,
            Bottom = (int)border.bottom,
            Layout = NPatchLayout.NinePatch,
        };
        Rect rect = item.screenRect;
        RVector2 origin = OriginOf(item, rect);
        var destination = new Rectangle(rect.x + origin.X, rect.y + origin.Y, rect.width, rect.height);
        Raylib.DrawTextureNPatch(texture, patch, destination, origin, -item.rotation, tint);
        counter.Quad(texture, destination, 9);
    }

    private void DrawFilled(Image image, in UIDrawItem item, Texture2D? texture, RColor tint)
    {
        Rect rect = item.screenRect;
        float amount = image.fillAmount;
        if (amount <= 0f)
        {
            return;
        }
        float sw = image.sprite?.width ?? 1, sh = image.sprite?.height ?? 1;
        switch (image.fillMethod)
        {
            case FillMethod.Horizontal:
            {
                bool fromRight = image.fillOrigin == 1;
                float w = rect.width * amount;
                var part = new Rect(fromRight ? rect.xMax - w : rect.x, rect.y, w, rect.height);
                var source = new Rectangle(fromRight ? sw * (1 - amount) : 0, 0, sw * amount, sh);
                DrawPart(texture, source, part, item, tint);
                break;
            }
            case FillMethod.Vertical:
            {
                bool fromTop = image.fillOrigin == 1;
                float h = rect.height * amount;
                var part = new Rect(rect.x, fromTop ? rect.y : rect.yMax - h, rect.width, h);
                var source = new Rectangle(0, fromTop ? 0 : sh * (1 - amount), sw, sh * amount);
                DrawPart(texture, source, part, item, tint);
                break;
            }
            default:
                DrawRadial(texture, rect, amount, image.fillClockwise, tint);
                break;
        }
    }

    private void DrawPart(Texture2D? texture, Rectangle source, Rect part, in UIDrawItem item, RColor tint)
    {
        if (texture is Texture2D loaded)
        {
            DrawTexture(loaded, source, part, item, tint);
        }
        else
        {
            var destination = new Rectangle(part.x, part.y, part.width, part.height);
            Raylib.DrawRectangleRec(destination, tint);
            counter.Quad(Raylib.GetShapesTexture(), destination);
        }
    }

    /// <summary>A sweep from the top of the circle, as a fan of textured triangles.</summary>
    private void DrawRadial(Texture2D? texture, Rect rect, float amount, bool clockwise, RColor tint)
    {
        var center = new RVector2(rect.x + rect.width / 2f, rect.y + rect.height / 2f);
        float radius = MathF.Sqrt(rect.width * rect.width + rect.height * rect.height) / 2f;
        int segments = Math.Max(1, (int)MathF.Ceiling(RadialSegments * amount));
        float sweep = MathF.Tau * amount * (clockwise ? 1 : -1);
        // Textured triangles go through the quad path (the last corner repeated), facing either way.
        Rlgl.DrawRenderBatchActive();
        counter.Flush();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(texture?.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (int i = 0; i < segments; i++)
        {
            RVector2 a = Clamp(center, radius, -MathF.PI / 2 + sweep * i / segments, rect);
            RVector2 b = Clamp(center, radius, -MathF.PI / 2 + sweep * (i + 1) / segments, rect);
            Vertex(center, rect);
            Vertex(a, rect);
            Vertex(b, rect);
            Vertex(b, rect);
        }
        Rlgl.End();
        counter.Quad(texture ?? default, new Rectangle(rect.x, rect.y, rect.width, rect.height), segments);
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        counter.Flush();
        Rlgl.EnableBackfaceCulling();
    }

    private static RVector2 Clamp(RVector2 center, float radius, float angle, Rect rect) =>
        new(Math.Clamp(center.X + MathF.Cos(angle) * radius, rect.xMin, rect.xMax), Math.Clamp(center.Y + MathF.Sin(angle) * radius, rect.yMin, rect.yMax));

    private static void Vertex(RVector2 point, Rect rect)
    {
        Rlgl.TexCoord2f((point.X - rect.x) / rect.width, (point.Y - rect.y) / rect.height);
        Rlgl.Vertex2f(point.X, point.Y);
    }

    private void DrawTexture(Texture2D texture, Rectangle source, Rect rect, in UIDrawItem item, RColor tint)
    {
        RVector2 origin = OriginOf(item, rect);
        var destination = new Rectangle(rect.x + origin.X, rect.y + origin.Y, rect.width, rect.height);
        Raylib.DrawTexturePro(texture, source, destination, origin, -item.rotation, tint);
        counter.Quad(texture, destination);
    }

    /// <summary>The pivot, from the rectangle's top-left corner, that the element turns about.</summary>
    internal static RVector2 OriginOf(in UIDrawItem item, Rect rect) =>
        item.rotation == 0f ? RVector2.Zero : new RVector2(item.pivot.x * rect.width, (1f - item.pivot.y) * rect.height);

    internal static Rect FitAspect(Rect rect, float aspect)
    {
        if (rect.width / Math.Max(rect.height, 1e-3f) > aspect)
        {
            float w = rect.height * aspect;
            return new Rect(rect.x + (rect.width - w) / 2f, rect.y, w, rect.height);
        }
        float h = rect.width / aspect;
        return new Rect(rect.x, rect.y + (rect.height - h) / 2f, rect.width, h);
    }

    private void DrawText(Engine.UI.Text label, in UIDrawItem item)
    {
        IReadOnlyList<string> lines = label.GetLines();
        int size = label.fittedFontSize;
        float lineHeight = label.lineHeight;
        Rect rect = item.screenRect;
        float blockHeight = lines.Count * lineHeight;
        float top = rect.y + (rect.height - blockHeight) * label.alignment.VerticalFraction();
        float across = label.alignment.HorizontalFraction();
        bool turned = item.rotation != 0f;
        if (turned)
        {
            RVector2 pivot = new(rect.x + item.pivot.x * rect.width, rect.y + (1f - item.pivot.y) * rect.height);
            Rlgl.PushMatrix();
            Rlgl.Translatef(pivot.X, pivot.Y, 0);
            Rlgl.Rotatef(-item.rotation, 0, 0, 1);
            Rlgl.Translatef(-pivot.X, -pivot.Y, 0);
        }
        for (int i = 0; i < lines.Count; i++)
        {
            float width = text.LineWidth(lines[i], size, label.bold);
            var topLeft = new Vector2(rect.x + (rect.width - width) * across, top + i * lineHeight + (lineHeight - TextPainter.LineHeight(size)) / 2f);
            text.DrawLine(lines[i], topLeft, size, item.color, label.bold);
        }
        if (turned)
        {
            Rlgl.PopMatrix();
        }
    }
}
