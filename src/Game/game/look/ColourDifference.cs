/*
 * Boils two colours down to one number for how different they look. Between sends each through
 * ToLab, which undoes the sRGB curve with ColourVision.ToLinear and passes through XYZ, and
 * Ciede2000 then weighs the gaps in lightness, chroma and hue. It is pure calculation without
 * shared state, and alpha is not read.
 */
using Engine;

/// <summary>
/// The CIEDE2000 colour difference between two sRGB colours (through CIE L*a*b* under D65), the
/// formula as Sharma, Wu and Dalal (2005) give it. About 1 is a just noticeable difference; 20
/// and more is told apart at a glance.
/// </summary>
public static class ColourDifference
{
    public static double Between(Color first, Color second) => Ciede2000(ToLab(first), ToLab(second));

    public static (double l, double a, double b) ToLab(Color colour)
    {
        double r = ColourVision.ToLinear(colour.r), g = ColourVision.ToLinear(colour.g), b = ColourVision.ToLinear(colour.b);
        // The divisors scale X and Z to the D65 white, whose Y is already 1, so white lands on
        // about L 100, a 0, b 0.
        double x = (0.4124564 * r + 0.3575761 * g + 0.1804375 * b) / 0.95047;
        double y = 0.2126729 * r + 0.7151522 * g + 0.0721750 * b;
        double z = (0.0193339 * r + 0.1191920 * g + 0.9503041 * b) / 1.08883;
        double fx = F(x), fy = F(y), fz = F(z);
        return (116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz));
    }

    /// <summary>
    /// The straight branch meets the cube root at about 0.008856 and gives 16/116 for 0, which puts
    /// black at L 0.
    /// </summary>
    private static double F(double t) => t > 216.0 / 24389.0 ? Math.Cbrt(t) : (24389.0 / 27.0 * t + 16) / 116;

    public static double Ciede2000((double l, double a, double b) first, (double l, double a, double b) second)
    {
        double c1 = Math.Sqrt(first.a * first.a + first.b * first.b);
        double c2 = Math.Sqrt(second.a * second.a + second.b * second.b);
        double meanC = (c1 + c2) / 2;
        // Near 0.5 for greys and near 0 for vivid colours, so the a axis is stretched by up to
        // half at low chroma.
        double g = 0.5 * (1 - Math.Sqrt(Math.Pow(meanC, 7) / (Math.Pow(meanC, 7) + Math.Pow(25, 7))));
        double a1 = (1 + g) * first.a, a2 = (1 + g) * second.a;
        double cp1 = Math.Sqrt(a1 * a1 + first.b * first.b), cp2 = Math.Sqrt(a2 * a2 + second.b * second.b);
        double h1 = Hue(first.b, a1), h2 = Hue(second.b, a2);

        double dL = second.l - first.l;
        double dC = cp2 - cp1;
        // Goes the short way round the hue circle: from 350 to 10 is 20, not -340. A grey has no
        // hue, so the difference is then 0.
        double dh = cp1 * cp2 == 0 ? 0 : Math.Abs(h2 - h1) <= 180 ? h2 - h1 : h2 - h1 > 180 ? h2 - h1 - 360 : h2 - h1 + 360;
        double dH = 2 * Math.Sqrt(cp1 * cp2) * Math.Sin(Radians(dh / 2));

        double meanL = (first.l + second.l) / 2;
        double meanCp = (cp1 + cp2) / 2;
        // Hues 350 and 10 average to 0, not 180. A grey's hue is 0, so the plain sum leaves the
        // other colour's hue.
        double meanH = cp1 * cp2 == 0 ? h1 + h2
            : Math.Abs(h1 - h2) <= 180 ? (h1 + h2) / 2
            : h1 + h2 < 360 ? (h1 + h2 + 360) / 2
            : (h1 + h2 - 360) / 2;
        double t = 1 - 0.17 * Math.Cos(Radians(meanH - 30)) + 0.24 * Math.Cos(Radians(2 * meanH))
            + 0.32 * Math.Cos(Radians(3 * meanH + 6)) - 0.20 * Math.Cos(Radians(4 * meanH - 63));
        double dTheta = 30 * Math.Exp(-Math.Pow((meanH - 275) / 25, 2));
        double rC = 2 * Math.Sqrt(Math.Pow(meanCp, 7) / (Math.Pow(meanCp, 7) + Math.Pow(25, 7)));
        double sL = 1 + 0.015 * Math.Pow(meanL - 50, 2) / Math.Sqrt(20 + Math.Pow(meanL - 50, 2));
        double sC = 1 + 0.045 * meanCp;
        double sH = 1 + 0.015 * meanCp * t;
        double rT = -Math.Sin(Radians(2 * dTheta)) * rC;
        double l = dL / sL, c = dC / sC, h = dH / sH;
        return Math.Sqrt(l * l + c * c + h * h + rT * c * h);
    }

    private static double Hue(double b, double a)
    {
        if (a == 0 && b == 0)
        {
            return 0;
        }
        double degrees = Math.Atan2(b, a) * 180 / Math.PI;
        return degrees < 0 ? degrees + 360 : degrees;
    }

    private static double Radians(double degrees) => degrees * Math.PI / 180;
}
