using Engine;
using Engine.Art;

namespace Dorvex.Internal;

/// <summary>The SDK's own pictures, in the look of its screens: the loading emblem, the balance coin and the demo's spinner.</summary>
internal static class SdkArt
{
    private static readonly Color Rim = Color.FromHex("#C4520C");
    private static readonly Color Glow = Color.FromHex("#FFE2B8");
    private static readonly Color CoinFace = Color.FromHex("#3FD0FF");
    private static readonly Color CoinRim = Color.FromHex("#1F8FB8");

    /// <summary>An ember: an orange disc with a darker rim and a pale flame rising in it.</summary>
    public static Sprite Emblem(int size) => SpriteFactory.Get("sdk-emblem-" + size, () => SpriteFactory.Paint("sdk-emblem", size, size, canvas =>
    {
        float c = size / 2f;
        canvas.FillCircle(c, c, c - 0.5f, SdkScreenKit.Primary);
        canvas.StrokeCircle(c, c, c - size * 0.05f, size * 0.06f, Rim);
        canvas.Fill((x, y) => Flame(x, y, c, c + size * 0.1f, size * 0.2f), Glow);
        canvas.Fill((x, y) => Flame(x, y, c, c + size * 0.14f, size * 0.1f), SdkScreenKit.Primary);
    }));

    /// <summary>The Dorvex coin: a cyan face with a darker rim and a white play mark, for play time that counts.</summary>
    public static Sprite BalanceCoin(int size) => SpriteFactory.Get("sdk-balance-coin-" + size, () => SpriteFactory.Paint("sdk-balance-coin", size, size, canvas =>
    {
        float c = size / 2f;
        canvas.FillCircle(c, c, c - 0.5f, CoinRim);
        canvas.FillCircle(c, c, c - size * 0.1f, CoinFace);
        float mark = size * 0.2f;
        Vector2[] play = [new(c - mark * 0.7f, c - mark), new(c + mark, c), new(c - mark * 0.7f, c + mark)];
        canvas.Fill((x, y) => Shapes.Polygon(x, y, play), Color.white);
    }));

    /// <summary>Eight dots on a ring, fading round it, so a turn reads at a glance.</summary>
    public static Sprite Spinner(int size) => SpriteFactory.Get("sdk-spinner-" + size, () => SpriteFactory.Paint("sdk-spinner", size, size, canvas =>
    {
        const int dots = 8;
        float c = size / 2f;
        float ring = size * 0.36f;
        for (int i = 0; i < dots; i++)
        {
            float angle = i * MathF.Tau / dots;
            float radius = size * (0.06f + 0.05f * i / (dots - 1));
            canvas.FillCircle(c + ring * MathF.Cos(angle), c + ring * MathF.Sin(angle), radius, Color.white.WithAlpha(0.25f + 0.75f * i / (dots - 1)));
        }
    }));

    /// <summary>A drop with its point up (the canvas's y runs down): a circle at the foot and a triangle above it.</summary>
    private static float Flame(float x, float y, float cx, float cy, float radius)
    {
        Vector2[] tip = [new(cx, cy - radius * 2.6f), new(cx + radius * 0.92f, cy - radius * 0.4f), new(cx - radius * 0.92f, cy - radius * 0.4f)];
        return Shapes.Union(Shapes.Circle(x, y, cx, cy, radius), Shapes.Polygon(x, y, tip));
    }
}
