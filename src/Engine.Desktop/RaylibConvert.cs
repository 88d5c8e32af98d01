/*
 * Converts engine colours and vectors to the types raylib takes, turning each colour channel into
 * a byte.
 */
using RColor = Raylib_cs.Color;

namespace Engine.Desktop;

internal static class RaylibConvert
{
    public static RColor ToRaylib(this Color color) => new(Color32.ToByte(color.r), Color32.ToByte(color.g), Color32.ToByte(color.b), Color32.ToByte(color.a));

    public static System.Numerics.Vector2 ToNumerics(this Vector2 v) => new(v.x, v.y);
}
