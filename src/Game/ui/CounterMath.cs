/// <summary>Currency arithmetic of the screens; a result beyond the 32-bit range stays at its bound.</summary>
internal static class CounterMath
{
    public static int Add(int a, int b) => Clamp((long)a + b);

    public static int Multiply(int amount, int factor) => Clamp((long)amount * factor);

    private static int Clamp(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
