using Engine;

/// <summary>The colour vision a colour is seen with: typical, or one of the three full dichromacies.</summary>
public enum VisionKind
{
    Typical,
    Deuteranopia,
    Protanopia,
    Tritanopia,
}

/// <summary>
/// How a colour looks to a viewer with a full colour-vision deficiency, after the physiological
/// model of Machado, Oliveira and Fernandes (2009) at severity 1: a 3 x 3 matrix on linear RGB.
/// </summary>
public static class ColourVision
{
    private static readonly float[] Protan =
    {
        0.152286f, 1.052583f, -0.204868f,
        0.114503f, 0.786281f, 0.099216f,
        -0.003882f, -0.048116f, 1.051998f,
    };

    private static readonly float[] Deutan =
    {
        0.367322f, 0.860646f, -0.227968f,
        0.280085f, 0.672501f, 0.047413f,
        -0.011820f, 0.042940f, 0.968881f,
    };

    private static readonly float[] Tritan =
    {
        1.255528f, -0.076749f, -0.178779f,
        -0.078411f, 0.930809f, 0.147602f,
        0.004733f, 0.691367f, 0.303900f,
    };

    public static Color Simulate(Color colour, VisionKind vision)
    {
        float[]? matrix = vision switch
        {
            VisionKind.Protanopia => Protan,
            VisionKind.Deuteranopia => Deutan,
            VisionKind.Tritanopia => Tritan,
            _ => null,
        };
        if (matrix == null)
        {
            return colour;
        }
        float r = ToLinear(colour.r), g = ToLinear(colour.g), b = ToLinear(colour.b);
        return new Color(
            ToGamma(matrix[0] * r + matrix[1] * g + matrix[2] * b),
            ToGamma(matrix[3] * r + matrix[4] * g + matrix[5] * b),
            ToGamma(matrix[6] * r + matrix[7] * g + matrix[8] * b),
            colour.a);
    }

    public static float ToLinear(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);

    private static float ToGamma(float linear)
    {
        float clamped = Math.Clamp(linear, 0f, 1f);
        return clamped <= 0.0031308f ? clamped * 12.92f : 1.055f * MathF.Pow(clamped, 1f / 2.4f) - 0.055f;
    }
}
