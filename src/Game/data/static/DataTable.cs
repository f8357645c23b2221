namespace SeafoodPlant;

/// <summary>
/// Rows of a tab-separated text, one per line. Lines that are blank (after their carriage
/// return) or start with "//" make no row. Only spaces and carriage returns are trimmed from
/// the line ends: tabs separate cells, so an empty first or last cell keeps its column.
/// </summary>
public sealed class DataTable : List<DataRow>
{
    static readonly char[] LineTrim = [' ', '\r'];

    public DataTable(string text)
    {
        foreach (var line in text.Split('\n'))
        {
            if (line.StartsWith("//", StringComparison.Ordinal)) continue;
            var trimmed = line.Trim(LineTrim);
            if (trimmed.Length == 0) continue;
            Add(new DataRow(trimmed));
        }
    }
}
