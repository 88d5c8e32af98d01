namespace Engine.UI;

/// <summary>
/// Breaks a text into lines that fit a width: at spaces and after hyphens joining words where it can, inside a word (or between East
/// Asian letters) where it must. A paragraph of several lines is balanced: it is wrapped as narrow as
/// it can be without taking another line, so its last line is not left with a lone word.
/// </summary>
public static class TextWrapper
{
    public static List<string> Wrap(string text, float maxWidth, int fontSize, bool bold, ITextMeasurer measurer)
    {
        var lines = new List<string>();
        foreach (string paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            WrapParagraph(paragraph, maxWidth, fontSize, bold, measurer, lines);
        }
        return lines;
    }

    private const int BalanceSteps = 8;

    private static void WrapParagraph(string paragraph, float maxWidth, int fontSize, bool bold, ITextMeasurer measurer, List<string> lines)
    {
        if (measurer.LineWidth(paragraph, fontSize, bold) <= maxWidth)
        {
            lines.Add(paragraph);
            return;
        }
        var greedy = new List<string>();
        WrapGreedily(paragraph, maxWidth, fontSize, bold, measurer, greedy);
        lines.AddRange(Balanced(paragraph, greedy, maxWidth, fontSize, bold, measurer));
    }

    /// <summary>The narrowest wrapping (found by halving) that keeps the greedy one's number of lines; words cut letter by letter stay as they are.</summary>
    private static List<string> Balanced(string paragraph, List<string> greedy, float maxWidth, int fontSize, bool bold, ITextMeasurer measurer)
    {
        float low = WidestPiece(paragraph, fontSize, bold, measurer);
        if (low > maxWidth)
        {
            return greedy;
        }
        List<string> best = greedy;
        float high = maxWidth;
        for (int step = 0; step < BalanceSteps && high - low > 1f; step++)
        {
            float middle = (low + high) / 2f;
            var tried = new List<string>();
            WrapGreedily(paragraph, middle, fontSize, bold, measurer, tried);
            if (tried.Count <= greedy.Count)
            {
                best = tried;
                high = middle;
            }
            else
            {
                low = middle;
            }
        }
        return best;
    }

    private static float WidestPiece(string paragraph, int fontSize, bool bold, ITextMeasurer measurer)
    {
        float widest = 0f;
        for (int index = 0; index < paragraph.Length;)
        {
            int end = NextBreak(paragraph, index);
            widest = Math.Max(widest, measurer.LineWidth(paragraph[index..end].TrimEnd(), fontSize, bold));
            index = end;
        }
        return widest;
    }

    private static void WrapGreedily(string paragraph, float maxWidth, int fontSize, bool bold, ITextMeasurer measurer, List<string> lines)
    {
        string current = "";
        int index = 0;
        while (index < paragraph.Length)
        {
            int wordEnd = NextBreak(paragraph, index);
            string piece = paragraph[index..wordEnd];
            string candidate = current + piece;
            if (current.Length == 0 || measurer.LineWidth(candidate.TrimEnd(), fontSize, bold) <= maxWidth)
            {
                current = candidate;
                index = wordEnd;
                if (measurer.LineWidth(current.TrimEnd(), fontSize, bold) > maxWidth)
                {
                    current = SplitOverlongLine(current, maxWidth, fontSize, bold, measurer, lines);
                }
                continue;
            }
            lines.Add(current.TrimEnd());
            current = "";
        }
        lines.Add(current.TrimEnd());
    }

    /// <summary>Cuts a line that is too long on its own letter by letter; returns what remains.</summary>
    private static string SplitOverlongLine(string line, float maxWidth, int fontSize, bool bold, ITextMeasurer measurer, List<string> lines)
    {
        string rest = line;
        while (rest.Length > 1 && measurer.LineWidth(rest.TrimEnd(), fontSize, bold) > maxWidth)
        {
            int take = 1;
            while (take < rest.Length && measurer.LineWidth(rest[..(take + 1)], fontSize, bold) <= maxWidth)
            {
                take++;
            }
            lines.Add(rest[..take]);
            rest = rest[take..].TrimStart();
        }
        return rest;
    }

    /// <summary>
    /// The end of the next unbreakable piece starting at <paramref name="start"/>, with its trailing spaces.
    /// Closing marks stay with the piece before them, even past a space ("tourelle !"), so no line starts with one.
    /// </summary>
    private static int NextBreak(string text, int start)
    {
        int index = start;
        if (IsBreakAnywhere(text[index]))
        {
            index++;
        }
        else
        {
            while (index < text.Length && text[index] != ' ' && !IsBreakAnywhere(text[index]))
            {
                index++;
                if (IsHyphenBetweenLetters(text, index - 1))
                {
                    break;
                }
            }
        }
        index = SkipSpaces(text, index);
        while (index < text.Length && ClosingMarks.Contains(text[index]))
        {
            index = SkipSpaces(text, index + 1);
        }
        return index;
    }

    /// <summary>A compound such as "Doppelschuss-Schaden" may break after its hyphen, keeping the hyphen on the first line.</summary>
    private static bool IsHyphenBetweenLetters(string text, int at) =>
        text[at] == '-' && at > 0 && at + 1 < text.Length && char.IsLetter(text[at - 1]) && char.IsLetter(text[at + 1]);

    private static int SkipSpaces(string text, int index)
    {
        while (index < text.Length && text[index] == ' ')
        {
            index++;
        }
        return index;
    }

    private const string ClosingMarks = "!?:;.,)]}»%、。，．！？：；）」』】〉》";

    private static bool IsBreakAnywhere(char letter) => (letter >= '\u2E80' && letter <= '\u9FFF') || (letter >= '\u3040' && letter <= '\u30FF') || (letter >= '\uAC00' && letter <= '\uD7A3') || (letter >= '\uF900' && letter <= '\uFAFF');
}
