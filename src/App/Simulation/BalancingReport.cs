/*
 * Writes the report of one or two balancings into a folder. Write creates the folder, has the
 * charts drawn, then builds the table once and renders it as both CSV and HTML, so the two show
 * the same text. The page names the images by bare file name, so they must stay beside it. Each
 * balancing needs at least one player and one run, since the averages in its figures throw on an
 * empty sequence.
 */
using System.Globalization;
using System.Net;
using System.Text;

namespace App.Simulation;

/// <summary>
/// The report folder: the charts, "index.html" with the command that made them and the table of
/// figures, and the same table as "figures.csv" for a spreadsheet. With two balancings the table has
/// a column each and their difference.
/// </summary>
public static class BalancingReport
{
    public const string PageFile = "index.html";
    public const string TableFile = "figures.csv";

    public static void Write(string folder, string commandLine, IReadOnlyList<BalancingRecords> balancings)
    {
        Directory.CreateDirectory(folder);
        BalancingCharts.Draw(folder, balancings);
        List<string[]> table = Table(balancings);
        File.WriteAllText(Path.Combine(folder, TableFile), string.Join("\n", table.Select(row => string.Join(",", row.Select(CsvCell)))) + "\n");
        File.WriteAllText(Path.Combine(folder, PageFile), Page(commandLine, balancings, table));
    }

    /// <summary>The header row then one row per figure: the name, each balancing's value and, with two, the difference.</summary>
    public static List<string[]> Table(IReadOnlyList<BalancingRecords> balancings)
    {
        var columns = balancings.Select(BalancingFigures.Of).ToList();
        var header = new List<string> { "figure" };
        header.AddRange(balancings.Select(b => b.balancing.name));
        if (balancings.Count == 2)
        {
            header.Add("difference");
        }
        var table = new List<string[]> { header.ToArray() };
        // Rows are matched by index, and their number depends on the runs: 5 runs give waves at
        // runs 1 and 5, 50 runs give them at 1, 10 and 50. Balancings compared here must therefore
        // have equal run counts.
        for (int row = 0; row < columns[0].Count; row++)
        {
            var cells = new List<string> { columns[0][row].name };
            cells.AddRange(columns.Select(column => Figure(column[row].value)));
            if (columns.Count == 2)
            {
                // Second minus first, so a positive number means the second balancing is higher.
                // NaN on either side makes the difference NaN.
                cells.Add(Figure(columns[1][row].value - columns[0][row].value));
            }
            table.Add(cells.ToArray());
        }
        return table;
    }

    /// <summary>
    /// Keeps at most two decimals: 3 gives 3 and 12.5 gives 12.5. The invariant culture writes a
    /// point, so a number adds no comma to the CSV row.
    /// </summary>
    private static string Figure(double value) => double.IsNaN(value) ? "never" : value.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>
    /// Balancing names come from folders and may hold a comma or a quote: a,b becomes "a,b" and a"b
    /// becomes "a""b".
    /// </summary>
    private static string CsvCell(string text) => text.Contains(',') || text.Contains('"') ? "\"" + text.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"" : text;

    private static string Page(string commandLine, IReadOnlyList<BalancingRecords> balancings, List<string[]> table)
    {
        var page = new StringBuilder();
        page.AppendLine("<!DOCTYPE html>");
        page.AppendLine("<html lang=\"en\"><head><meta charset=\"utf-8\"><title>Ember Turret balancing</title>");
        page.AppendLine("<style>body{background:#141B2D;color:#F2F4F8;font-family:sans-serif;margin:2em}"
            + "table{border-collapse:collapse}td,th{border:1px solid #34425F;padding:4px 10px;text-align:right}"
            + "th:first-child,td:first-child{text-align:left}code{color:#FFD23F}img{display:block;margin:1em 0}</style></head><body>");
        page.AppendLine("<h1>Ember Turret balancing</h1>");
        page.AppendLine($"<p>Made by <code>{Html(commandLine)}</code></p>");
        BalancingRecords first = balancings[0];
        // The world is counted from 0 in the result and from 1 on the page.
        page.AppendLine($"<p>{first.players.Count} players x {first.runs} runs of world {first.all.First().result.world + 1} for each balancing.</p>");
        page.AppendLine("<table>");
        page.AppendLine("<tr>" + string.Concat(table[0].Select(cell => $"<th>{Html(cell)}</th>")) + "</tr>");
        foreach (string[] row in table.Skip(1))
        {
            page.AppendLine($"<tr><th>{Html(row[0])}</th>" + string.Concat(row.Skip(1).Select(cell => $"<td>{Html(cell)}</td>")) + "</tr>");
        }
        page.AppendLine("</table>");
        foreach ((string file, string caption) in BalancingCharts.Files)
        {
            page.AppendLine($"<h2>{Html(caption)}</h2><img src=\"{file}\" alt=\"{Html(caption)}\" width=\"{ChartStyle.Width}\" height=\"{ChartStyle.Height}\">");
        }
        page.AppendLine("</body></html>");
        return page.ToString();
    }

    /// <summary>
    /// The command line and folder names can contain characters such as &amp; or &lt;, which would
    /// otherwise be read as markup.
    /// </summary>
    private static string Html(string text) => WebUtility.HtmlEncode(text);
}
