/*
 * Sorts the values and reads off the one at a fractional position; no values give NaN.
 */
namespace App.Simulation;

/// <summary>Percentiles with linear interpolation between the sorted values.</summary>
public static class Percentiles
{
    public static double Of(IEnumerable<double> values, double fraction)
    {
        double[] sorted = values.Order().ToArray();
        if (sorted.Length == 0)
        {
            return double.NaN;
        }
        // For 10, 20, 40, 80 at 0.5 the position is 1.5, giving 20 + 20 * 0.5 = 30.
        double position = fraction * (sorted.Length - 1);
        int below = (int)Math.Floor(position);
        int above = Math.Min(below + 1, sorted.Length - 1);
        return sorted[below] + (sorted[above] - sorted[below]) * (position - below);
    }

    public static double Median(IEnumerable<double> values) => Of(values, 0.5);
}
