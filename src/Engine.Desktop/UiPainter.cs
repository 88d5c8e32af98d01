/*
 * Turns a list of interface items into raylib calls in list order, so a later item covers an
 * earlier one. Draw sets the scissor through Clip, then passes images to DrawImage and labels to
 * DrawText. DrawImage looks up the sprite's pixels and picks a plain, nine-patch or partial fill;
 * labels go through TextPainter, which does its own counting. Draw and Clip share activeClip,
 * which has to match raylib's scissor from item to item.
 */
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
    private readonly SpriteAtlas atlas;
    private readonly TextPainter text;
    private readonly DrawCounter counter;
    /// <summary>
    /// The area raylib's scissor is set to now, null for none. Clip compares with it, so
    /// neighbouring items in one scroll view cost a single scissor change.
    /// </summary>
    private Rect? activeClip;

    public UiPainter(TextureCache textures, SpriteAtlas atlas, TextPainter text, DrawCounter counter)
    {
        this.textures = textures;
        this.atlas = atlas;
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
            // An empty area shows nothing. The test follows Clip, so activeClip is already right
            // when the next item is compared with it.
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
        // Closes a scissor left open by the last item, which would cut later drawing.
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
            // Raylib puts the origin point at the destination's x and y, so the origin is added to
            // keep the element in place: a 40 by 20 rectangle at (100, 50), turned about its
            // middle, has destination (120, 60). The angle is negated because raylib turns
            // clockwise for positive degrees and the item's angle runs the other way.
            var destination = new Rectangle(rect.x + origin.X, rect.y + origin.Y, rect.width, rect.height);
            Raylib.DrawRectanglePro(destination, origin, -item.rotation, tint);
            counter.Quad(Raylib.GetShapesTexture(), destination, origin, -item.rotation, Raylib.GetShapesTextureRectangle());
            return;
        }
        Picture picture = PictureOf(image.sprite);
        switch (image.type)
        {
            // A sliced sprite without a border has nothing to keep unstretched and takes the
            // default case, where preserveAspect counts.
            case ImageType.Sliced when !image.sprite.border.isEmpty:
                DrawSliced(image.sprite, picture, item, tint);
                break;
            case ImageType.Filled:
                DrawFilled(image, item, picture, tint);
                break;
            default:
                if (image.preserveAspect)
                {
                    rect = FitAspect(rect, image.sprite.width / (float)image.sprite.height);
                }
                DrawTexture(picture.texture, picture.source, rect, item, tint);
                break;
        }
    }

    /// <summary>Where a sprite's pixels are: its place in the atlas, else a texture of its own.</summary>
    private Picture PictureOf(Sprite sprite)
    {
        if (atlas.TryGet(sprite, out Texture2D page, out Rectangle source))
        {
            return new Picture(page, source);
        }
        return new Picture(textures.Get(sprite), new Rectangle(0, 0, sprite.width, sprite.height));
    }

    /// <summary>
    /// The source is in texels of that texture. On an atlas page it can start anywhere, so cropping
    /// has to add its X and Y.
    /// </summary>
    private readonly record struct Picture(Texture2D texture, Rectangle source);

    private void DrawSliced(Sprite sprite, Picture picture, in UIDrawItem item, RColor tint)
    {
        SpriteBorder border = sprite.border;
        Texture2D texture = picture.texture;
        var patch = new NPatchInfo
        {
            Source = picture.source,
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
        counter.NinePatch(texture, patch, destination, origin, -item.rotation);
    }

    private void DrawFilled(Image image, in UIDrawItem item, Picture? picture, RColor tint)
    {
        Rect rect = item.screenRect;
        float amount = image.fillAmount;
        if (amount <= 0f)
        {
            return;
        }
        Texture2D? texture = picture?.texture;
        // Without a picture this only feeds the sums below: DrawPart reads the source only with a
        // texture, and DrawRadial gets the picture itself.
        Rectangle whole = picture?.source ?? new Rectangle(0, 0, 1, 1);
        float sx = whole.X, sy = whole.Y, sw = whole.Width, sh = whole.Height;
        switch (image.fillMethod)
        {
            case FillMethod.Horizontal:
            {
                // Rectangle and source lose the same fraction on the same side, so the picture is
                // uncovered, not squeezed. From the right at 0.25, a 200 wide rectangle at x 100
                // gives 50 units from x 250, and a 64 wide source its last 16 texels.
                bool fromRight = image.fillOrigin == 1;
                float w = rect.width * amount;
                var part = new Rect(fromRight ? rect.xMax - w : rect.x, rect.y, w, rect.height);
                var source = new Rectangle(sx + (fromRight ? sw * (1 - amount) : 0), sy, sw * amount, sh);
                DrawPart(texture, source, part, item, tint);
                break;
            }
            case FillMethod.Vertical:
            {
                // Any origin but 1 fills upwards: at 0.25 an 80 high rectangle shows its lowest 20
                // units, with the lowest quarter of the source.
                bool fromTop = image.fillOrigin == 1;
                float h = rect.height * amount;
                var part = new Rect(rect.x, fromTop ? rect.y : rect.yMax - h, rect.width, h);
                var source = new Rectangle(sx, sy + (fromTop ? 0 : sh * (1 - amount)), sw, sh * amount);
                DrawPart(texture, source, part, item, tint);
                break;
            }
            default:
                DrawRadial(picture, rect, amount, image.fillClockwise, tint);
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
            counter.Quad(Raylib.GetShapesTexture(), destination, RVector2.Zero, 0f, Raylib.GetShapesTextureRectangle());
        }
    }

    /// <summary>
    /// A sweep from the top of the circle, as a fan of textured triangles in the batch (each through
    /// the quad path, its last corner repeated), every one wound to face the viewer so that none is culled.
    /// </summary>
    private void DrawRadial(Picture? picture, Rect rect, float amount, bool clockwise, RColor tint)
    {
        var center = new RVector2(rect.x + rect.width / 2f, rect.y + rect.height / 2f);
        // Half the diagonal puts the circle through the rectangle's corners, so a clamped point
        // lands on the edge, not inside. For 40 by 30 the radius is 25, and the topmost point is
        // pulled back to 15 above the centre.
        float radius = MathF.Sqrt(rect.width * rect.width + rect.height * rect.height) / 2f;
        // A quarter fill takes 12 triangles and a sliver still takes one. The amount must not pass
        // 1, where the count reaches RadialSegments and the corner buffer below is full.
        int segments = Math.Max(1, (int)MathF.Ceiling(RadialSegments * amount));
        float sweep = MathF.Tau * amount * (clockwise ? 1 : -1);
        Texture2D texture = picture?.texture ?? Raylib.GetShapesTexture();
        Rectangle source = picture?.source ?? Raylib.GetShapesTextureRectangle();
        var mapping = new TexelMapping(rect, source, texture.Width, texture.Height);
        Span<RVector2> corners = stackalloc RVector2[RadialSegments * 4];
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (int i = 0; i < segments; i++)
        {
            RVector2 a = Clamp(center, radius, -MathF.PI / 2 + sweep * i / segments, rect);
            RVector2 b = Clamp(center, radius, -MathF.PI / 2 + sweep * (i + 1) / segments, rect);
            // With y growing downwards, a positive cross product means a to b runs clockwise,
            // which raylib culls as a back face. Clockwise sweeps are therefore swapped.
            if (Cross(a - center, b - center) > 0)
            {
                (a, b) = (b, a);
            }
            corners[i * 4] = center;
            corners[i * 4 + 1] = a;
            corners[i * 4 + 2] = b;
            corners[i * 4 + 3] = b;
        }
        foreach (RVector2 corner in corners[..(segments * 4)])
        {
            mapping.Vertex(corner);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        counter.CornerQuads(texture, corners[..(segments * 4)]);
    }

    private static float Cross(RVector2 u, RVector2 v) => u.X * v.Y - u.Y * v.X;

    private static RVector2 Clamp(RVector2 center, float radius, float angle, Rect rect) =>
        new(Math.Clamp(center.X + MathF.Cos(angle) * radius, rect.xMin, rect.xMax), Math.Clamp(center.Y + MathF.Sin(angle) * radius, rect.yMin, rect.yMax));

    /// <summary>From a point of the drawn rectangle to the matching texel of the picture's place in its texture.</summary>
    private readonly record struct TexelMapping(Rect rect, Rectangle source, int textureWidth, int textureHeight)
    {
        /// <summary>
        /// The texel is found within the picture's place, then divided by the whole texture's size.
        /// Halfway across a source at 64 that is 32 wide, in a 256 wide texture, u is 80 / 256 =
        /// 0.3125.
        /// </summary>
        public void Vertex(RVector2 point)
        {
            float u = source.X + (point.X - rect.x) / rect.width * source.Width;
            float v = source.Y + (point.Y - rect.y) / rect.height * source.Height;
            // The coordinate goes first because rlgl attaches it to the next vertex.
            Rlgl.TexCoord2f(u / textureWidth, v / textureHeight);
            Rlgl.Vertex2f(point.X, point.Y);
        }
    }

    private void DrawTexture(Texture2D texture, Rectangle source, Rect rect, in UIDrawItem item, RColor tint)
    {
        RVector2 origin = OriginOf(item, rect);
        var destination = new Rectangle(rect.x + origin.X, rect.y + origin.Y, rect.width, rect.height);
        Raylib.DrawTexturePro(texture, source, destination, origin, -item.rotation, tint);
        counter.Quad(texture, destination, origin, -item.rotation, source);
    }

    /// <summary>The pivot, from the rectangle's top-left corner, that the element turns about.</summary>
    internal static RVector2 OriginOf(in UIDrawItem item, Rect rect) =>
        item.rotation == 0f ? RVector2.Zero : new RVector2(item.pivot.x * rect.width, (1f - item.pivot.y) * rect.height);

    /// <summary>
    /// The largest centred rectangle with the given width to height ratio. At ratio 1, 200 by 100
    /// becomes 100 by 100, moved right by 50; at ratio 2, 100 by 200 becomes 100 by 50, moved down
    /// by 75.
    /// </summary>
    internal static Rect FitAspect(Rect rect, float aspect)
    {
        // The lower bound on the height avoids dividing by zero.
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
        // What the label's line height is with the window's measurer, without laying the text out once more.
        float lineHeight = TextPainter.LineHeight(size) * label.lineSpacing;
        Rect rect = item.screenRect;
        float blockHeight = lines.Count * lineHeight;
        // The alignment's fraction shares out the spare height. For a block taller than the
        // rectangle the spare is negative, so at 0.5 the lines overhang evenly above and below.
        float top = rect.y + (rect.height - blockHeight) * label.alignment.VerticalFraction();
        float across = label.alignment.HorizontalFraction();
        bool turned = item.rotation != 0f;
        if (turned)
        {
            // DrawLine takes no angle, so the matrix turns the text. The last call applies first:
            // the pivot moves to zero, the rotation follows, then the move back.
            RVector2 pivot = new(rect.x + item.pivot.x * rect.width, rect.y + (1f - item.pivot.y) * rect.height);
            Rlgl.PushMatrix();
            Rlgl.Translatef(pivot.X, pivot.Y, 0);
            Rlgl.Rotatef(-item.rotation, 0, 0, 1);
            Rlgl.Translatef(-pivot.X, -pivot.Y, 0);
        }
        for (int i = 0; i < lines.Count; i++)
        {
            float width = text.LineWidth(lines[i], size, label.bold);
            // Extra line spacing is split above and below the text: at size 20 and spacing 1.5 a
            // line takes 36 units, its text 24, so it starts 6 down.
            var topLeft = new Vector2(rect.x + (rect.width - width) * across, top + i * lineHeight + (lineHeight - TextPainter.LineHeight(size)) / 2f);
            text.DrawLine(lines[i], topLeft, size, item.color, label.bold);
        }
        if (turned)
        {
            Rlgl.PopMatrix();
        }
    }
}
