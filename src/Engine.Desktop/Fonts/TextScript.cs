namespace Engine.Desktop;

/// <summary>Which font face a text needs: the Latin face unless it holds Korean, Japanese or Chinese characters.</summary>
internal static class TextScript
{
    public const string Latin = "latin";

    /// <summary>The fontconfig language of each localization column that needs its own face.</summary>
    private static readonly Dictionary<string, string> CjkLanguages = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Japanese"] = "ja",
        ["Korean"] = "ko",
        ["ChineseTraditional"] = "zh-tw",
        ["ChineseSimplified"] = "zh-cn",
        ["Chinese"] = "zh-cn",
    };

    /// <summary>The face of a localization column ("Japanese" → "ja", "French" → latin).</summary>
    public static string FaceOfLanguage(string language) => CjkLanguages.TryGetValue(language, out string? code) ? code : Latin;

    /// <summary>The face for <paramref name="text"/>; Chinese characters follow the current language when it is one of the CJK ones.</summary>
    public static string FaceOfText(string text, string currentLanguage)
    {
        bool han = false;
        foreach (char c in text)
        {
            if (c < 0x1100)
            {
                continue;
            }
            if (c is >= '\uAC00' and <= '\uD7AF' or >= '\u1100' and <= '\u11FF' or >= '\u3130' and <= '\u318F')
            {
                return "ko";
            }
            if (c is >= '\u3040' and <= '\u30FF' or >= '\u31F0' and <= '\u31FF')
            {
                return "ja";
            }
            han |= c is >= '\u4E00' and <= '\u9FFF' or >= '\u3400' and <= '\u4DBF' or >= '\uF900' and <= '\uFAFF' or >= '\u3000' and <= '\u303F' or >= '\uFF00' and <= '\uFFEF';
        }
        if (!han)
        {
            return Latin;
        }
        string current = FaceOfLanguage(currentLanguage);
        return current == Latin ? "ja" : current;
    }
}
