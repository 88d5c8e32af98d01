using System.Globalization;
using Engine;

/// <summary>Texts of the screens in the current language, and numbers written as the screens show them.</summary>
internal static class Loc
{
    public static string Text(string wordId) => LocalizationManager.GetText(wordId);

    /// <summary>The text of <paramref name="wordId"/> with its placeholders filled; a damaged pattern is shown as it stands.</summary>
    public static string Format(string wordId, params object[] args)
    {
        string pattern = Text(wordId);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, pattern, args);
        }
        catch (FormatException)
        {
            return pattern;
        }
    }

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>General single-precision text form: at most 7 significant digits, no trailing zeros.</summary>
    public static string Single(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>General double-precision text form with at most 15 significant digits.</summary>
    public static string Double(double value) => value.ToString("G15", CultureInfo.InvariantCulture);

    /// <summary>Nearest integer of a value taken in single precision, halves to the even neighbour.</summary>
    public static int RoundHalfEven(double value) => (int)MathF.Round((float)value, MidpointRounding.ToEven);
}
