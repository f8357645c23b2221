using System.Globalization;

namespace SeafoodPlant;

/// <summary>
/// The cells of one tab-separated line and a read cursor. Each reader consumes the cell at the
/// cursor; its argument only picks the result type. Numbers are read in the invariant culture
/// so that a table reads the same on every machine.
/// </summary>
public sealed class DataRow : List<string>
{
    public int m_iPullIndex;

    public DataRow(string line) : base(line.Split('\t')) { }

    public string Pull()
    {
        if (m_iPullIndex >= Count)
            throw new InvalidOperationException($"Row has {Count} cells; cannot read cell {m_iPullIndex + 1}");
        return this[m_iPullIndex++];
    }

    public int Pull(int _) => ParseInt(Pull());
    public long Pull(long _) => long.Parse(Pull(), NumberStyles.Integer, CultureInfo.InvariantCulture);
    public byte Pull(byte _) => byte.Parse(Pull(), NumberStyles.Integer, CultureInfo.InvariantCulture);
    public float Pull(float _) => ParseFloat(Pull());
    public bool Pull(bool _) => ParseInt(Pull()) != 0;

    /// <summary>By value name (exact case) or by number.</summary>
    public T Pull<T>(T _) where T : struct, Enum => Enum.Parse<T>(Pull(), ignoreCase: false);

    public int[] Pull(int[] _) => Array.ConvertAll(Pull().Split(','), ParseInt);
    public float[] Pull(float[] _) => Array.ConvertAll(Pull().Split(','), ParseFloat);
    public string[] Pull(string[] _) => Pull().Split(',');

    static int ParseInt(string s) => int.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture);
    static float ParseFloat(string s) => float.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);
}
