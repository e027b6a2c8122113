using System.Text;

namespace Korvane.Game.Foundation.Files;

/// <summary>
/// A comma-separated dialect whose fields can carry JSON. Fields are not quoted: within one, a quote is doubled
/// and a comma stands between two quotes.
/// </summary>
public static class CSVReader
{
    private const string CommentKey = "[@comment]";
    private const string Quote = "\"";
    private const string EscapedQuote = "\"\"";
    private const string EscapedComma = "\",\"";

    /// <summary>Indexed by column and row, with one spare of each. Cells without a field are null.</summary>
    public static string?[,] SplitCsvGrid(string csvText)
    {
        var rows = Array.ConvertAll(SplitCsvGridByRows(csvText), SplitCsvLine);
        var grid = new string?[rows.Select(fields => fields.Length).DefaultIfEmpty().Max() + 1, rows.Length + 1];
        foreach (var (row, fields) in rows.Index())
        {
            foreach (var (column, text) in fields.Index())
                grid[column, row] = text;
        }
        return grid;
    }

    public static string[] SplitCsvGridByRows(string csvText) =>
        [.. csvText.Split('\n').Where(row => !row.Contains(CommentKey))];

    /// <summary>The last field runs to the end of the line: a trailing comma stays in it, and no empty field follows.</summary>
    public static string[] SplitCsvLine(string line)
    {
        line = line.Replace(EscapedQuote, Quote);
        List<string> fields = [];
        var start = 0;
        for (var i = 0; i < line.Length; i++)
        {
            var isLast = i == line.Length - 1;
            if (!isLast && (line[i] != ',' || (i > 0 && line[i - 1] == '"')))
                continue;
            fields.Add(line[start..(isLast ? line.Length : i)].Replace(EscapedComma, ","));
            start = i + 1;
        }
        return [.. fields];
    }

    public static string GetJsonStringWithCsvFormat(string json) =>
        json.Replace(Quote, EscapedQuote).Replace(",", EscapedComma);

    public static void DebugOutputGrid(string?[,] grid)
    {
        for (var row = 0; row < grid.GetUpperBound(1); row++)
        {
            if (string.IsNullOrEmpty(grid[0, row]))
                continue;
            var line = new StringBuilder();
            for (var column = 0; column < grid.GetUpperBound(0); column++)
                line.Append(grid[column, row]).Append(", ");
            CustomDebug.Log(line);
        }
    }

    /// <summary>Writes a line for each entry, as it is, without escaping.</summary>
    public static void SaveCSV(IEnumerable<KeyValuePair<string, string>> keysData, string path) =>
        File.WriteAllText(path, string.Concat(keysData.Select(entry => Line(entry.Key, entry.Value))));

    /// <summary>Appends to one of the project's text tables, during development.</summary>
    public static void SaveLineToCSV(string key, string value, string fileName) =>
        File.AppendAllText($"Assets/Resources/Texts/{fileName}.csv", Line(key, value));

    private static string Line(string key, string value) => $"{key},{value}\n";
}
