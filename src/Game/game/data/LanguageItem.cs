/// <summary>One row of the translation table: a word id, its number and its text in every language.</summary>
[Serializable]
public sealed class LanguageItem
{
    public string ID = "";
    public string EnumID = "";
    public string Dutch = "";
    public string English = "";
    public string French = "";
    public string German = "";
    public string Japanese = "";
    public string Korean = "";
    public string Norwegian = "";
    public string Portuguese = "";
    public string Spanish = "";
    public string Vietnamese = "";
    public string ChineseTraditional = "";

    /// <summary>The fields in the order of the table the game reads.</summary>
    public string[] TableFields() =>
        [ID, EnumID, Dutch, English, French, German, Japanese, Korean, Norwegian, Portuguese, Spanish, Vietnamese, ChineseTraditional];
}
