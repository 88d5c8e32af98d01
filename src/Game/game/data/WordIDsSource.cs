using System.Text;

/// <summary>Writes the C# source of <c>WordIDs</c>: one member per table row, named by its word id, valued by its EnumID.</summary>
public static class WordIDsSource
{
    public static string Compose(IEnumerable<LanguageItem> items)
    {
        var source = new StringBuilder();
        source.Append("// Made from the translation sheet by \"EmberTurret tools localization\"; edit the sheet, not this file.\n\n");
        source.Append("/// <summary>The word ids of the game's texts, numbered by their row in the translation table.</summary>\n");
        source.Append("public enum WordIDs\n{\n");
        foreach (LanguageItem item in items)
        {
            source.Append("    ").Append(item.ID).Append(" = ").Append(item.EnumID).Append(",\n");
        }
        source.Append("}\n");
        return source.ToString();
    }
}
