using Engine;

/// <summary>
/// Developer tool: turns the translation sheet in <see cref="file"/> into "Localization.csv" in the
/// streaming-assets folder, with the languages in the table's order and every row numbered.
/// </summary>
public sealed class ProcessCSVFile : Behaviour
{
    public const string TableHeader = "ID,EnumID,Dutch,English,French,German,Japanese,Korean,Norwegian,Portuguese,Spanish,Vietnamese,ChineseTraditional";

    /// <summary>The text of the translation sheet.</summary>
    public string file = "";

    public List<LanguageItem> itemLangList = new();

    protected override void Start() => LoadData();

    public void LoadData()
    {
        itemLangList.AddRange(TranslationSheet.Read(file));
        SaveFile();
    }

    public void SaveFile()
    {
        Directory.CreateDirectory(Application.streamingAssetsPath);
        string path = Path.Combine(Application.streamingAssetsPath, LocalizationManager.FileName);
        using var writer = new StreamWriter(path, append: false);
        writer.WriteLine(TableHeader);
        foreach (LanguageItem item in itemLangList)
        {
            writer.WriteLine(string.Join(",", item.TableFields()));
        }
        writer.Flush();
    }
}
