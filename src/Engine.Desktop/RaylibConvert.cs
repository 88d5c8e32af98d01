using RColor = Raylib_cs.Color;

namespace Engine.Desktop;

internal static class RaylibConvert
{
    public static RColor ToRaylib(this Color color) => new(ToByte(color.r), ToByte(color.g), ToByte(color.b), ToByte(color.a));

    public static System.Numerics.Vector2 ToNumerics(this Vector2 v) => new(v.x, v.y);

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
