namespace Dorvex.Internal;

public static class FloatExtensions
{
    /// <summary>Maps <paramref name="value"/> from the range from1..to1 onto from2..to2, unclamped.</summary>
    public static float Remap(this float value, float from1, float to1, float from2, float to2) =>
        (value - from1) / (to1 - from1) * (to2 - from2) + from2;

    /// <summary>Cuts <paramref name="value"/> to <paramref name="decimalAMount"/> decimals toward zero; beyond the 32-bit integer range it saturates.</summary>
    public static float Truncate(this float value, int decimalAMount)
    {
        float power = MathF.Pow(10f, decimalAMount);
        float scaled = value * power;
        int whole = float.IsNaN(scaled) ? 0 : scaled >= int.MaxValue ? int.MaxValue : scaled <= int.MinValue ? int.MinValue : (int)scaled;
        return whole / power;
    }
}
