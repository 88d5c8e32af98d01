namespace Engine.UI;

/// <summary>A font-free estimate: Latin letters about half an em wide, wide (East Asian) letters a full em.</summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public float LineWidth(string line, int fontSize, bool bold)
    {
        int wide = 0;
        foreach (char letter in line)
        {
            if (IsWide(letter))
            {
                wide++;
            }
        }
        float ems = wide + (line.Length - wide) * 0.55f;
        return ems * fontSize * (bold ? 1.05f : 1f);
    }

    public float LineHeight(int fontSize) => fontSize * 1.2f;

    private static bool IsWide(char letter) => letter >= '\u1100' && (letter <= '\u115F' || (letter >= '\u2E80' && letter <= '\uA4CF') || (letter >= '\uAC00' && letter <= '\uD7A3') || (letter >= '\uF900' && letter <= '\uFAFF') || (letter >= '\uFF00' && letter <= '\uFF60'));
}
