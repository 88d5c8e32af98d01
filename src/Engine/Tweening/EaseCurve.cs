/*
 * Turns a tween's linear progress into eased progress: Tween.Advance calls Evaluate on each step
 * before the last and hands the result to Apply, while the last step goes through ApplyEnd and
 * bypasses the curve.
 */
namespace Engine;

internal static class EaseCurve
{
    /// <summary>
    /// Sets how far the Back eases leave the range 0 to 1: InBack at t = 0.5 gives 0.25 * (1.35079
    /// - 1.70158), about -0.088.
    /// </summary>
    private const float Overshoot = 1.70158f;

    /// <summary>The eased progress for a linear progress <paramref name="t"/> in [0, 1]; 0 and 1 map to themselves.</summary>
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1 - Cube(1 - t),
        Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - 4 * Cube(1 - t),
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
        Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => 1 + Square(t - 1) * ((Overshoot + 1) * (t - 1) + Overshoot),
        Ease.InOutBack => t < 0.5f ? Evaluate(Ease.InBack, 2 * t) / 2 : 0.5f + Evaluate(Ease.OutBack, 2 * t - 1) / 2,
        _ => t,
    };

    private static float Square(float value) => value * value;
    private static float Cube(float value) => value * value * value;
}
