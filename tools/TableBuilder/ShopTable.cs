/*
 * Build checks the text's header against the tagged fields of ShopData, fills one object per later
 * row and serializes them inside a DataSources. Columns derives that header by reflection, so
 * renaming or retagging a field changes which text is accepted. Format and overflow errors in a
 * row are rethrown as FormatException with their position.
 */
using System.Reflection;
using ProtoBuf;

namespace SeafoodPlant.Tools;

/// <summary>Turns the tab-separated shop table (a header row, then one row per shop) into the table file.</summary>
public static class ShopTable
{
    /// <summary>The field names in tag order: the header the text must have.</summary>
    public static string[] Columns() => typeof(ShopData).GetFields()
        .Select(f => (f.Name, f.GetCustomAttribute<ProtoMemberAttribute>()?.Tag))
        .Where(c => c.Tag != null)
        .OrderBy(c => c.Tag)
        .Select(c => c.Name)
        .ToArray();

    public static byte[] Build(string text)
    {
        var table = new DataTable(text);
        var columns = Columns();
        if (table.Count == 0 || !table[0].SequenceEqual(columns))
            throw new FormatException("The first row must name the columns: " + string.Join(" ", columns));
        // Row 0 is the header, so 4 table rows give 3 shops, and a header alone gives an empty
        // array.
        var rows = new ShopData[table.Count - 1];
        for (int i = 1; i < table.Count; i++)
        {
            var row = table[i];
            if (row.Count != columns.Length)
                throw new FormatException($"Shop row {i} has {row.Count} cells, not {columns.Length}");
            try
            {
                rows[i - 1] = ShopData.GetData(row);
            }
            catch (Exception e) when (e is FormatException or OverflowException)
            {
                // The pull index has already moved past the failing cell, so a value of 3 names
                // columns[2].
                throw new FormatException($"Shop row {i}, column {columns[row.m_iPullIndex - 1]}: {e.Message}", e);
            }
        }
        using var stream = new MemoryStream();
        Serializer.Serialize(stream, new DataSources { m_ShopData = rows });
        return stream.ToArray();
    }
}
