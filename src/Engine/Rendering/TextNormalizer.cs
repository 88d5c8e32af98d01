/*
 * Composes text in three passes over a list of code points: Decompose splits each one fully,
 * Reorder sorts the combining marks, and Compose merges them back into single code points where a
 * pair exists. Text that IsTriviallyComposed accepts is returned as the same string and never
 * touches the tables. The tables are built once, at the first lookup, and shared by all later
 * calls; Hangul syllables are worked out by arithmetic instead.
 */
using System.Text;

namespace Engine;

/// <summary>
/// Brings text to Unicode normalization form C (composed), so that a letter with combining accents
/// draws as the one glyph the fonts hold. The runtime's own normalization is unavailable with
/// invariant globalization, hence this small implementation over the character database.
/// </summary>
public static class TextNormalizer
{
    /// <summary>
    /// TrailBase lies one below the first trailing consonant, so trail index 0 can mean "no trail"
    /// and TrailCount includes that case.
    /// </summary>
    private const int HangulBase = 0xAC00, LeadBase = 0x1100, VowelBase = 0x1161, TrailBase = 0x11A7;
    private const int LeadCount = 19, VowelCount = 21, TrailCount = 28, SyllableCount = LeadCount * VowelCount * TrailCount;

    private static readonly Lazy<Tables> Data = new(Tables.Build);

    public static string ToNfc(string text)
    {
        if (IsTriviallyComposed(text))
        {
            return text;
        }
        var decomposed = new List<int>(text.Length + 8);
        // Runes join surrogate pairs into one code point and replace an unpaired surrogate with
        // U+FFFD, so the Rune constructor in Compose gets valid values for these.
        foreach (Rune rune in text.EnumerateRunes())
        {
            Decompose(rune.Value, decomposed);
        }
        // Must come before Compose, which judges whether a mark is blocked by comparing it only
        // with the last one kept.
        Reorder(decomposed);
        return Compose(decomposed);
    }

    /// <summary>Text below U+0300 holds no combining marks and no decomposable letters that matter.</summary>
    public static bool IsTriviallyComposed(string text)
    {
        foreach (char c in text)
        {
            // Surrogates lie above this limit too, so text outside the basic plane takes the full
            // path.
            if (c >= 0x300)
            {
                return false;
            }
        }
        return true;
    }

    private static void Decompose(int codepoint, List<int> output)
    {
        // U+AC01 gives syllable 1, hence U+1100, U+1161 and, as 1 % 28 is not 0, the trail U+11A8.
        int syllable = codepoint - HangulBase;
        if (syllable is >= 0 and < SyllableCount)
        {
            output.Add(LeadBase + syllable / (VowelCount * TrailCount));
            output.Add(VowelBase + syllable % (VowelCount * TrailCount) / TrailCount);
            if (syllable % TrailCount != 0)
            {
                output.Add(TrailBase + syllable % TrailCount);
            }
            return;
        }
        if (Data.Value.decompositions.TryGetValue(codepoint, out (int first, int second) parts))
        {
            // Parts may themselves decompose, so both are expanded until only unsplittable code
            // points are left. A second part of 0 marks a mapping to a single code point.
            Decompose(parts.first, output);
            if (parts.second != 0)
            {
                Decompose(parts.second, output);
            }
            return;
        }
        output.Add(codepoint);
    }

    private static void Reorder(List<int> codepoints)
    {
        // A stable insertion sort within each run of marks: classes 230, 220 become 220, 230,
        // while equal classes keep their order. Class 0 neither moves nor is passed, so marks stay
        // with their own starter.
        for (int i = 1; i < codepoints.Count; i++)
        {
            int current = ClassOf(codepoints[i]);
            for (int j = i; j > 0 && current != 0 && ClassOf(codepoints[j - 1]) > current; j--)
            {
                (codepoints[j - 1], codepoints[j]) = (codepoints[j], codepoints[j - 1]);
            }
        }
    }

    private static string Compose(List<int> codepoints)
    {
        var result = new List<int>(codepoints.Count);
        int starterAt = -1;
        int lastClass = -1;
        foreach (int codepoint in codepoints)
        {
            int cls = ClassOf(codepoint);
            // A code point may join the starter only if nothing kept between them blocks it:
            // either it directly follows the starter (lastClass 0) or its class is higher than the
            // last kept mark's. A merged mark leaves lastClass alone, since it no longer stands in
            // between.
            if (starterAt >= 0 && (lastClass < cls || lastClass == 0) && TryCompose(result[starterAt], codepoint, out int composite))
            {
                result[starterAt] = composite;
                continue;
            }
            if (cls == 0)
            {
                starterAt = result.Count;
            }
            lastClass = starterAt < 0 ? 256 : cls;
            result.Add(codepoint);
        }
        var builder = new StringBuilder(result.Count);
        foreach (int codepoint in result)
        {
            builder.Append(new Rune(codepoint).ToString());
        }
        return builder.ToString();
    }

    private static bool TryCompose(int starter, int next, out int composite)
    {
        int lead = starter - LeadBase, vowel = next - VowelBase;
        // Lead and vowel make a syllable without a trail: U+1100 and U+1161 give U+AC00.
        if (lead is >= 0 and < LeadCount && vowel is >= 0 and < VowelCount)
        {
            composite = HangulBase + (lead * VowelCount + vowel) * TrailCount;
            return true;
        }
        int syllable = starter - HangulBase, trail = next - TrailBase;
        // Only a syllable without a trail (a multiple of 28) can take one, so U+AC00 and U+11A8
        // give U+AC01.
        if (syllable is >= 0 and < SyllableCount && syllable % TrailCount == 0 && trail is > 0 and < TrailCount)
        {
            composite = starter + trail;
            return true;
        }
        // A code point fits in 21 bits, so the shifted starter and the next one never overlap in
        // the key.
        return Data.Value.compositions.TryGetValue(((long)starter << 21) | (uint)next, out composite);
    }

    /// <summary>
    /// Code points missing from the table count as class 0, that is, as starters.
    /// </summary>
    private static int ClassOf(int codepoint) => Data.Value.classes.TryGetValue(codepoint, out int cls) ? cls : 0;

    private sealed record Tables(Dictionary<int, (int first, int second)> decompositions, Dictionary<long, int> compositions, Dictionary<int, int> classes)
    {
        public static Tables Build()
        {
            var decompositions = new Dictionary<int, (int, int)>();
            var compositions = new Dictionary<long, int>();
            int[] rows = NormalizationData.Decompositions;
            // Each row is four numbers: the code point, its two parts, and a flag that is 1 when
            // the pair may also be composed back. Other rows only decompose.
            for (int i = 0; i < rows.Length; i += 4)
            {
                decompositions[rows[i]] = (rows[i + 1], rows[i + 2]);
                if (rows[i + 3] == 1)
                {
                    compositions[((long)rows[i + 1] << 21) | (uint)rows[i + 2]] = rows[i];
                }
            }
            var classes = new Dictionary<int, int>();
            int[] pairs = NormalizationData.CombiningClasses;
            for (int i = 0; i < pairs.Length; i += 2)
            {
                classes[pairs[i]] = pairs[i + 1];
            }
            return new Tables(decompositions, compositions, classes);
        }
    }
}
