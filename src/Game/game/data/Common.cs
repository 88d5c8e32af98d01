using System.Globalization;
using Engine;

/// <summary>Upgrade formulas, timer texts and the fixed timer constants of the game.</summary>
public static class Common
{
    public static readonly float COUNT_DOWN_TIMER = 900f;
    public static readonly float CLAIM_TIMER = 1800f;
    public static readonly float CLAIM_GOLD = 500f;
    public static readonly float CLAIM_GEMS = 5f;
    public static readonly float REWARD_TIMER = 30f;

    public static int SumSequence(int n) => n * (n + 1) / 2;

    private static int SumBelow(int n) => n * (n - 1) / 2;

    public static double CalTurretAttackValue(double startValue, double levelUpBase, int currentLv, double levelUpMulti) =>
        currentLv == 0 ? startValue : currentLv * levelUpBase + startValue + SumSequence(currentLv) * levelUpMulti;

    public static int CalTurretAttackPrice(int startPrice, int levelUpBasePrice, int currentLv, int levelUpMultiPrice) =>
        currentLv == 0 ? startPrice : Price(startPrice, levelUpBasePrice, currentLv, levelUpMultiPrice, (long)currentLv * (currentLv + 1) / 2);

    public static double CalTurretHpValue(double startValue, double levelUpBase, int currentLv, double levelUpMulti) =>
        currentLv == 0 ? startValue : currentLv * levelUpBase + startValue + SumBelow(currentLv) * levelUpMulti;

    public static int CalTurretHpPrice(int startPrice, int levelUpBasePrice, int currentLv, int levelUpMultiPrice) =>
        currentLv == 0 ? startPrice : Price(startPrice, levelUpBasePrice, currentLv, levelUpMultiPrice, (long)currentLv * (currentLv - 1) / 2);

    /// <summary>
    /// A price far up the curve would wrap a 32-bit integer into a negative (or small) number and make the
    /// level free; it is held at the largest integer instead, which no balance reaches.
    /// </summary>
    private static int Price(int startPrice, int levelUpBasePrice, int currentLv, int levelUpMultiPrice, long sum)
    {
        double price = startPrice + (double)levelUpBasePrice * currentLv + (double)levelUpMultiPrice * sum;
        return (int)Math.Clamp(price, int.MinValue, int.MaxValue);
    }

    public static bool IsRate(float rate) => rate >= Engine.Random.value;

    public static string ConvertTimer(float timer)
    {
        (int minutes, int seconds) = TimerParts(timer);
        return minutes.ToString(CultureInfo.InvariantCulture) + "m " + seconds.ToString(CultureInfo.InvariantCulture) + "s";
    }

    /// <summary>The minutes and seconds <see cref="ConvertTimer"/> shows, in one number.</summary>
    public static long TimerReading(float timer)
    {
        (int minutes, int seconds) = TimerParts(timer);
        return ((long)minutes << 32) | (uint)seconds;
    }

    private static (int minutes, int seconds) TimerParts(float timer)
    {
        int minutes = (int)MathF.Floor(timer / 60f);
        return (minutes, (int)MathF.Floor(timer - 60f * minutes));
    }

    public static string ConvertTimerHour(float timer)
    {
        int hours = (int)MathF.Floor(timer / 3600f);
        int minutes = (int)MathF.Floor((timer - 3600f * hours) / 60f);
        return hours.ToString(CultureInfo.InvariantCulture) + "h " + minutes.ToString(CultureInfo.InvariantCulture) + "m";
    }

    public static GameObject FindNearestObject(Collider2D[] objArr, Transform centerPoint)
    {
        Vector3 center = centerPoint.position;
        Collider2D best = objArr[0];
        float bestDistance = PlanarDistanceSquared(best.transform.position, center);
        for (int i = 1; i < objArr.Length; i++)
        {
            float distance = PlanarDistanceSquared(objArr[i].transform.position, center);
            if (distance < bestDistance)
            {
                best = objArr[i];
                bestDistance = distance;
            }
        }
        return best.gameObject;
    }

    /// <summary>Adds two currency amounts, holding the result at the 32-bit limits instead of wrapping.</summary>
    public static int SaturatingAdd(int balance, int amount) => (int)Math.Clamp((long)balance + amount, int.MinValue, int.MaxValue);

    /// <summary>Multiplies a currency amount, holding the result at the 32-bit limits instead of wrapping.</summary>
    public static int SaturatingMultiply(int amount, int factor) => (int)Math.Clamp((long)amount * factor, int.MinValue, int.MaxValue);

    /// <summary>A line value converted to single precision and rounded to the nearest integer, halves to even.</summary>
    public static int RoundValue(double value) => Mathf.RoundToInt((float)value);

    private static float PlanarDistanceSquared(Vector3 a, Vector3 b)
    {
        float dx = a.x - b.x;
        float dy = a.y - b.y;
        return dx * dx + dy * dy;
    }
}
