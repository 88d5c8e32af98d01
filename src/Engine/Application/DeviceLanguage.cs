/*
 * Turns a locale string into a SystemLanguage, trying the caller's override code first and the
 * process's locale variables after it. Detect chooses which string to read, and TryParse
 * interprets it, so overrides and variables follow the same syntax. Chinese codes take one more
 * step, in which region or script qualifiers pick the variant. The tables are only read after
 * initialisation, and the environment reader is passed in, so a caller can supply its own
 * variables.
 */
namespace Engine;

/// <summary>
/// The device language from the locale variables (LANGUAGE, LC_ALL, LC_MESSAGES, LANG, the first
/// one set), or from a code given by the user, as a <see cref="SystemLanguage"/>.
/// </summary>
public static class DeviceLanguage
{
    /// <summary>
    /// Order is precedence: Detect stops at the first variable that is not blank.
    /// </summary>
    private static readonly string[] LocaleVariables = { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" };

    /// <summary>
    /// Keys ignore case, and several may share a language, as "he" and "iw" do. "zh" gives only the
    /// general Chinese value, which TryParse then refines.
    /// </summary>
    private static readonly Dictionary<string, SystemLanguage> ByLanguageCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = SystemLanguage.Afrikaans, ["ar"] = SystemLanguage.Arabic, ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian, ["bg"] = SystemLanguage.Bulgarian, ["ca"] = SystemLanguage.Catalan,
        ["cs"] = SystemLanguage.Czech, ["da"] = SystemLanguage.Danish, ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English, ["et"] = SystemLanguage.Estonian, ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish, ["fr"] = SystemLanguage.French, ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek, ["he"] = SystemLanguage.Hebrew, ["iw"] = SystemLanguage.Hebrew,
        ["hu"] = SystemLanguage.Hungarian, ["is"] = SystemLanguage.Icelandic, ["id"] = SystemLanguage.Indonesian,
        ["in"] = SystemLanguage.Indonesian, ["it"] = SystemLanguage.Italian, ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean, ["lv"] = SystemLanguage.Latvian, ["lt"] = SystemLanguage.Lithuanian,
        ["nb"] = SystemLanguage.Norwegian, ["nn"] = SystemLanguage.Norwegian, ["no"] = SystemLanguage.Norwegian,
        ["pl"] = SystemLanguage.Polish, ["pt"] = SystemLanguage.Portuguese, ["ro"] = SystemLanguage.Romanian,
        ["ru"] = SystemLanguage.Russian, ["sh"] = SystemLanguage.SerboCroatian, ["sr"] = SystemLanguage.SerboCroatian,
        ["hr"] = SystemLanguage.SerboCroatian, ["bs"] = SystemLanguage.SerboCroatian, ["sk"] = SystemLanguage.Slovak,
        ["sl"] = SystemLanguage.Slovenian, ["es"] = SystemLanguage.Spanish, ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai, ["tr"] = SystemLanguage.Turkish, ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese, ["zh"] = SystemLanguage.Chinese,
    };

    /// <summary>
    /// Regions and scripts sit in one set because a qualifier may be either, as in "zh_TW" or
    /// "zh-Hant".
    /// </summary>
    private static readonly HashSet<string> TraditionalChinese = new(StringComparer.OrdinalIgnoreCase) { "TW", "HK", "MO", "HANT" };
    private static readonly HashSet<string> SimplifiedChinese = new(StringComparer.OrdinalIgnoreCase) { "CN", "SG", "HANS" };

    public static SystemLanguage Detect(string? overrideCode, Action<string> warn) => Detect(overrideCode, Environment.GetEnvironmentVariable, warn);

    /// <summary>The override code when it names a language (a warning otherwise), else the first locale variable set.</summary>
    public static SystemLanguage Detect(string? overrideCode, Func<string, string?> environment, Action<string>? warn = null)
    {
        // A blank override counts as not given, so it falls through without a warning.
        if (!string.IsNullOrWhiteSpace(overrideCode))
        {
            if (TryParse(overrideCode, out SystemLanguage chosen))
            {
                return chosen;
            }
            warn?.Invoke($"Unknown language code '{overrideCode}'; using the device language");
        }
        foreach (string variable in LocaleVariables)
        {
            string? value = environment(variable);
            if (string.IsNullOrWhiteSpace(value))
            {
                continue;
            }
            // LANGUAGE is a list of preferences separated by colons.
            string first = value.Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault() ?? "";
            // The first variable set decides even when its code is not recognised:
            // LANGUAGE="xx:fr" gives Unknown, without trying "fr" or LC_ALL. A value of only
            // colons leaves an empty code, which also gives Unknown.
            return TryParse(first, out SystemLanguage language) ? language : SystemLanguage.Unknown;
        }
        // Reached only when all the variables are missing or blank.
        return SystemLanguage.English;
    }

    /// <summary>Reads a locale or language code such as "fr", "fr_FR.UTF-8", "pt-BR", "zh_TW", "zh-Hans" or "C".</summary>
    public static bool TryParse(string code, out SystemLanguage language)
    {
        string trimmed = code.Trim();
        // Drops the encoding and modifier, so "fr_FR.UTF-8" becomes "fr_FR". This must precede the
        // "C" test for "C.UTF-8" to match.
        int cut = trimmed.IndexOfAny(new[] { '.', '@' });
        if (cut >= 0)
        {
            trimmed = trimmed[..cut];
        }
        if (trimmed.Equals("C", StringComparison.OrdinalIgnoreCase) || trimmed.Equals("POSIX", StringComparison.OrdinalIgnoreCase))
        {
            language = SystemLanguage.English;
            return true;
        }
        // The engine's own names ("French", "ChineseTraditional") are accepted too.
        if (trimmed.Length > 2 && char.IsLetter(trimmed[0]) && Enum.TryParse(trimmed, ignoreCase: true, out language) && language != SystemLanguage.Unknown)
        {
            // The length test leaves two-letter codes to the table, and the letter test keeps
            // Enum.TryParse from accepting a number such as "123".
            return true;
        }
        string[] parts = trimmed.Split('_', '-');
        if (!ByLanguageCode.TryGetValue(parts[0], out language))
        {
            // A failed lookup leaves the enum's zero value in the out parameter, so Unknown is set
            // explicitly.
            language = SystemLanguage.Unknown;
            return false;
        }
        if (language == SystemLanguage.Chinese)
        {
            language = ChineseVariant(parts.Skip(1));
        }
        return true;
    }

    private static SystemLanguage ChineseVariant(IEnumerable<string> qualifiers)
    {
        // The first recognised qualifier wins: "zh-Hans-HK" is simplified, because "Hans" comes
        // before "HK".
        foreach (string qualifier in qualifiers)
        {
            if (TraditionalChinese.Contains(qualifier))
            {
                return SystemLanguage.ChineseTraditional;
            }
            if (SimplifiedChinese.Contains(qualifier))
            {
                return SystemLanguage.ChineseSimplified;
            }
        }
        // A bare "zh", or one with only unrecognised qualifiers, stays general Chinese.
        return SystemLanguage.Chinese;
    }
}
