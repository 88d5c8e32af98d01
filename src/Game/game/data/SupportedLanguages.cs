/// <summary>The interface languages; each value is the engine's device-language number of that language.</summary>
public enum SupportedLanguages
{
    Dutch = 9,
    English = 10,
    French = 14,
    German = 15,
    Japanese = 22,
    Korean = 23,
    Norwegian = 26,
    Portuguese = 28,
    Spanish = 34,
    Vietnamese = 39,
    ChineseTraditional = 41,
}
