/*
 * Paints the battle pictures in code, each recipe giving SpriteFactory.Paint a name, a pixel size
 * and a drawing callback. GameArt requests them through the sprite cache, and ColourPairs reads
 * EnemyBody to compare looks. Later strokes cover earlier ones, so a callback works from back to
 * front, in pixels with y growing downwards. Enemies take the longest path: Enemy picks an
 * EnemyLook, sizes the canvas from it and hands over to PaintEnemy, which adds a bow or a crown
 * for the kinds that have one.
 */
using Engine;
using Engine.Art;

/// <summary>The battle's figures: turret, enemies, shots, fireballs, ground.</summary>
public static class FigureRecipes
{
    /// <summary>
    /// Tied to PaintEnemy: a walk divides a full turn by 4, and an attack indexes three-element
    /// arrays, so a fourth attack frame would throw.
    /// </summary>
    public static int FrameCount(EnemyPose pose) => pose == EnemyPose.Walk ? 4 : 3;

    public static Sprite Turret() => SpriteFactory.Paint("turret", 96, 96, c =>
    {
        c.FillCircle(48, 50, 46, Palette.outline.WithAlpha(0.45f));
        c.FillCircle(48, 48, 44, Palette.stoneDark);
        c.FillCircle(48, 48, 38, Palette.stone);
        // Eight studs, 45 degrees apart, sit on radius 38, where the light stone meets the dark
        // rim; the first is at (86, 48).
        for (int i = 0; i < 8; i++)
        {
            float angle = i * MathF.Tau / 8f;
            c.FillCircle(48 + MathF.Cos(angle) * 38, 48 + MathF.Sin(angle) * 38, 5, Palette.stoneDark);
        }
        // The gradient starts at (40, 40), up and left of the dome's centre, so the dome looks lit
        // from the top left.
        c.Fill((x, y) => Shapes.Circle(x, y, 48, 48, 24), c.RadialGradient(40, 40, 30, Color.FromHex("#B8BDC8"), Palette.stoneDark));
        c.StrokeCircle(48, 48, 24, 3, Palette.outline.WithAlpha(0.6f));
    });

    /// <summary>Points right; its pivot is the turret's centre, so turning it aims the barrel.</summary>
    public static Sprite TurretBarrel() => SpriteFactory.Paint("turret-barrel", 72, 24, c =>
    {
        c.FillRoundedRect(14, 5, 54, 14, 4, Palette.outline);
        c.FillRoundedRect(16, 7, 50, 10, 3, Color.FromHex("#5D6472"));
        c.FillRoundedRect(56, 4, 14, 16, 3, Palette.ember);
        // The hub's x of 14 is also the 14 in the pivot; change both together or the barrel swings
        // off its centre.
        c.FillCircle(14, 12, 11, Color.FromHex("#6E7583"));
        c.StrokeCircle(14, 12, 11, 2, Palette.outline);
    }, pivot: new Vector2(14f / 72f, 0.5f));

    public static Sprite RangeCircle() => SpriteFactory.Paint("range-circle", 256, 256, c =>
    {
        c.FillCircle(128, 128, 126, Color.white.WithAlpha(0.05f));
        c.StrokeCircle(128, 128, 125, 2.5f, Color.white.WithAlpha(0.35f));
    });

    public static Sprite ShieldBubble() => SpriteFactory.Paint("shield-bubble", 128, 128, c =>
    {
        // Nearly clear in the middle and denser at the rim, so what stands inside the bubble stays
        // visible.
        c.Fill((x, y) => Shapes.Circle(x, y, 64, 64, 62), c.RadialGradient(64, 64, 62, Palette.shield.WithAlpha(0.08f), Palette.shield.WithAlpha(0.35f)));
        c.StrokeCircle(64, 64, 61, 3, Palette.shield.WithAlpha(0.8f));
        c.FillEllipse(44, 38, 14, 8, Color.white.WithAlpha(0.35f));
    });

    /// <summary>
    /// The canvas is 1.4 times the body size because shadow, bow and crown reach past the body: 48
    /// gives 67 pixels. It depends on the kind alone, so the frames of one enemy share a size and a
    /// centre.
    /// </summary>
    public static Sprite Enemy(EnemyKind kind, EnemyPose pose, int frame)
    {
        EnemyLook look = EnemyLook.Of(kind);
        int size = look.size;
        int canvas = (int)(size * 1.4f);
        return SpriteFactory.Paint($"enemy-{kind}-{pose}-{frame}".ToLowerInvariant(), canvas, canvas,
            c => PaintEnemy(c, look, pose, frame, canvas), pivot: new Vector2(0.5f, 0.5f));
    }

    /// <summary>The body colour of an enemy look and its size in pixels (the colour table compares them).</summary>
    public static (Color body, int size) EnemyBody(EnemyKind kind) => (EnemyLook.Of(kind).light, EnemyLook.Of(kind).size);

    private static void PaintEnemy(PixelCanvas c, EnemyLook look, EnemyPose pose, int frame, int canvas)
    {
        float r = look.size / 2f;
        float cx = canvas / 2f;
        float cy = canvas / 2f;
        // Frames 0 to 3 give about 0, 1, 0 and -1, so the feet pass through the neutral stance
        // between two opposite steps.
        float step = pose == EnemyPose.Walk ? MathF.Sin(frame * MathF.Tau / 4f) : 0f;
        float squashX = pose == EnemyPose.Attack ? new[] { 1f, 1.14f, 1.05f }[frame] : 1f;
        float squashY = pose == EnemyPose.Attack ? new[] { 1f, 0.86f, 0.95f }[frame] : 1f + MathF.Abs(step) * 0.03f;
        float lean = look.lean * r;
        float footY = cy + r * 0.82f;
        float footR = r * (look.kind == EnemyKind.Heavy || look.kind == EnemyKind.Boss ? 0.3f : 0.24f);
        c.FillEllipse(cx, cy + r * 1.02f, r * 0.9f, r * 0.2f, Palette.outline.WithAlpha(0.3f));
        // At step 1 the feet close to 0.15 r either side of the centre and the left one lifts by
        // 0.12 r; at step -1 they spread to 0.65 r and the right one lifts.
        c.FillEllipse(cx - r * 0.4f + step * r * 0.25f, footY - MathF.Max(step, 0) * r * 0.12f, footR * 1.2f, footR, look.dark);
        c.FillEllipse(cx + r * 0.4f - step * r * 0.25f, footY - MathF.Max(-step, 0) * r * 0.12f, footR * 1.2f, footR, look.dark);
        float bodyX = cx + lean;
        // Moves a flattened body down towards the feet: at squashY 0.86 its lower edge rises by
        // about 0.045 r instead of 0.13 r.
        float bodyY = cy + r * (1f - squashY) * 0.6f;
        c.FillEllipse(bodyX, bodyY, r * 0.92f * squashX + 1.5f, r * 0.92f * squashY + 1.5f, Palette.outline);
        c.Fill((x, y) => Shapes.Ellipse(x, y, bodyX, bodyY, r * 0.92f * squashX, r * 0.92f * squashY),
            c.RadialGradient(bodyX - r * 0.3f, bodyY - r * 0.35f, r * 1.4f, look.light, look.dark));
        // Both eyes and their pupils are shifted to the right, which makes the figure face right,
        // the way the bow or fist points.
        float eyeX = bodyX + r * 0.32f;
        float eyeY = bodyY - r * 0.18f;
        float eyeR = Math.Max(r * 0.16f, 2f);
        c.FillCircle(eyeX, eyeY, eyeR, Color.white);
        c.FillCircle(eyeX + eyeR * 0.35f, eyeY, eyeR * 0.55f, Palette.outline);
        c.FillCircle(eyeX - r * 0.34f, eyeY, eyeR * 0.85f, Color.white);
        c.FillCircle(eyeX - r * 0.34f + eyeR * 0.3f, eyeY, eyeR * 0.45f, Palette.outline);
        if (look.kind == EnemyKind.Ranged)
        {
            PaintBow(c, bodyX + r * 0.95f, bodyY, r, pose == EnemyPose.Attack ? frame : 0);
        }
        else
        {
            // The fist goes furthest in frame 1, the same frame in which the body is widest and
            // flattest, then draws back.
            float reach = pose == EnemyPose.Attack ? new[] { 0.2f, 0.55f, 0.35f }[frame] : 0f;
            c.FillCircle(bodyX + r * (0.85f + reach), bodyY + r * 0.25f, r * 0.2f, look.dark);
        }
        if (look.kind == EnemyKind.Boss)
        {
            // The crown's base follows the stretched height and sits at 0.85 r, a little inside
            // the body's 0.92 r, so no gap shows.
            PaintCrown(c, bodyX, bodyY - r * 0.85f * squashY, r);
        }
    }

    /// <summary>
    /// Each step of draw pulls the string's middle back by 0.12 r: with r 24, draw 2 moves it 5.76
    /// pixels. PaintEnemy passes 0 while walking, which leaves the string straight.
    /// </summary>
    private static void PaintBow(PixelCanvas c, float x, float y, float r, int draw)
    {
        float pull = draw * r * 0.12f;
        Color wood = Color.FromHex("#7A4A22");
        // The absolute distance to the circle's edge minus 1.6 makes a ring 3.2 pixels thick, and
        // the bounds keep only its right-hand arc.
        c.Fill((px, py) => MathF.Abs(Shapes.Circle(px, py, x - r * 0.55f, y, r * 0.75f)) - 1.6f, (_, _) => wood, x - r * 0.2f, y - r * 0.8f, x + r * 0.3f, y + r * 0.8f);
        c.Line(x + r * 0.05f, y - r * 0.7f, x - pull, y, 1f, Color.white.WithAlpha(0.8f));
        c.Line(x - pull, y, x + r * 0.05f, y + r * 0.7f, 1f, Color.white.WithAlpha(0.8f));
    }

    /// <summary>
    /// Here x is the crown's middle and y its base. The outline and the gold shape list the same
    /// seven corners in the same order, so reshape both together.
    /// </summary>
    private static void PaintCrown(PixelCanvas c, float x, float y, float r)
    {
        float w = r * 0.8f;
        float h = r * 0.45f;
        c.FillPolygon(Palette.outline,
            new Vector2(x - w / 2 - 2, y + 2), new Vector2(x - w / 2 - 2, y - h - 2), new Vector2(x - w / 4, y - h * 0.45f),
            new Vector2(x, y - h - 3), new Vector2(x + w / 4, y - h * 0.45f), new Vector2(x + w / 2 + 2, y - h - 2), new Vector2(x + w / 2 + 2, y + 2));
        c.FillPolygon(Palette.coin,
            new Vector2(x - w / 2, y), new Vector2(x - w / 2, y - h), new Vector2(x - w / 4, y - h * 0.45f),
            new Vector2(x, y - h - 1), new Vector2(x + w / 4, y - h * 0.45f), new Vector2(x + w / 2, y - h), new Vector2(x + w / 2, y));
        c.FillCircle(x, y - h * 0.3f, r * 0.07f + 1, Palette.critical);
    }

    public static Sprite Projectile(bool critical)
    {
        int w = critical ? 40 : 28;
        int h = critical ? 16 : 12;
        Color core = critical ? Color.white : Color.FromHex("#FFF3B0");
        Color glow = critical ? Color.FromHex("#FFE9C7") : Palette.ember;
        return SpriteFactory.Paint(critical ? "projectile-critical" : "projectile", w, h, c =>
        {
            // A capsule kept half a pixel inside the canvas: for 28 by 12, radius 5.5 around the
            // line from x 6 to 22. The glow strengthens from the tail to the tip.
            c.Fill((x, y) => Shapes.Segment(x, y, h / 2f, h / 2f, w - h / 2f, h / 2f) - h / 2f + 0.5f,
                (x, _) => glow.WithAlpha(0.15f + 0.45f * x / w));
            c.Line(w * 0.45f, h / 2f, w - h / 2f, h / 2f, h * 0.5f, core);
            // The white head sits at the pivot, so the sprite's position marks its front: x 32 of
            // 40 for a critical bolt, and 22 against 22.4 for a normal one.
            c.FillCircle(w - h / 2f, h / 2f, h * 0.32f, Color.white);
        }, pivot: new Vector2(0.8f, 0.5f));
    }

    public static Sprite Arrow() => SpriteFactory.Paint("arrow", 30, 8, c =>
    {
        c.Line(2, 4, 24, 4, 1.6f, Color.FromHex("#2A2230"));
        c.FillPolygon(Color.FromHex("#2A2230"), new Vector2(22, 0.5f), new Vector2(29.5f, 4), new Vector2(22, 7.5f));
        c.Line(1, 1.5f, 5, 4, 1.2f, Color.FromHex("#6B5B73"));
        c.Line(1, 6.5f, 5, 4, 1.2f, Color.FromHex("#6B5B73"));
    }, pivot: new Vector2(0.85f, 0.5f));

    public static Sprite Fireball() => SpriteFactory.Paint("fireball", 40, 40, c =>
    {
        // The halo fades to zero alpha at its own radius, so it ends without a hard edge.
        c.Fill((x, y) => Shapes.Circle(x, y, 20, 20, 19.5f), c.RadialGradient(20, 20, 19.5f, Palette.ember.WithAlpha(0.9f), Palette.ember.WithAlpha(0f)));
        c.Fill((x, y) => Shapes.Circle(x, y, 20, 20, 10), c.RadialGradient(17, 17, 12, Color.FromHex("#FFF6C8"), Palette.ember));
    });

    public static Sprite Ground(int world, int width, int height)
    {
        // A world below 1 takes the first colour and one past the end the last, while the sprite
        // name and the scatter seed keep the number as given.
        int index = Math.Clamp(world, 1, Palette.worldGround.Length) - 1;
        Color baseColor = Palette.worldGround[index];
        Color edge = Color.Lerp(baseColor, Palette.background, 0.55f);
        return SpriteFactory.Paint($"ground-{world}", width, height, c =>
        {
            float radius = MathF.Sqrt(width * width + height * height) / 2f;
            // A constant -1 counts as inside everywhere, so the whole canvas is filled; with half
            // the diagonal as radius, the full edge colour is reached only at the corners.
            c.Fill((_, _) => -1f, c.RadialGradient(width / 2f, height / 2f, radius, baseColor, edge));
            // The fixed seed gives a world the same decorations on each painting. An extra draw
            // from it inside the loop would shift the marks that follow.
            var scatter = new System.Random(1000 + world);
            Color mark = Color.Lerp(baseColor, index == 2 ? Color.FromHex("#9FB3C8") : Color.white, 0.25f).WithAlpha(0.6f);
            Color dark = Color.Lerp(baseColor, Palette.outline, 0.35f).WithAlpha(0.55f);
            for (int i = 0; i < 26; i++)
            {
                float x = (float)scatter.NextDouble() * width;
                float y = (float)scatter.NextDouble() * height;
                float s = 1.5f + (float)scatter.NextDouble() * 3f;
                // Of the 26 marks, 9 are dark spots and 17 are pairs of short strokes spreading
                // upwards from one point.
                if (i % 3 == 0)
                {
                    c.FillEllipse(x, y, s * 1.6f, s, dark);
                }
                else
                {
                    c.Line(x, y, x - s * 0.6f, y - s * 1.4f, 1.1f, mark);
                    c.Line(x, y, x + s * 0.6f, y - s * 1.3f, 1.1f, mark);
                }
            }
        });
    }

    /// <summary>
    /// The lean is a share of the radius: the runner's 0.12 at radius 20 moves the body 2.4 pixels
    /// forward. Melee has no case of its own and takes the default look.
    /// </summary>
    private readonly record struct EnemyLook(EnemyKind kind, int size, Color light, Color dark, float lean)
    {
        public static EnemyLook Of(EnemyKind kind) => kind switch
        {
            EnemyKind.Runner => new(kind, 40, Color.FromHex("#FFB15C"), Color.FromHex("#D9601A"), 0.12f),
            EnemyKind.Heavy => new(kind, 64, Color.FromHex("#B23A3A"), Color.FromHex("#5E1010"), 0f),
            EnemyKind.Ranged => new(kind, 48, Color.FromHex("#B68CFF"), Color.FromHex("#5B2E9E"), 0f),
            EnemyKind.Boss => new(kind, 96, Color.FromHex("#E0455C"), Color.FromHex("#6E0F2A"), 0f),
            _ => new(kind, 48, Color.FromHex("#FF6B5E"), Color.FromHex("#B3202A"), 0f),
        };
    }
}
