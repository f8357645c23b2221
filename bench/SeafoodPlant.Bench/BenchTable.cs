using System.Globalization;

namespace SeafoodPlant.Bench;

/// <summary>Rows of figures, one sample per round, printed as min / median / max in a Markdown table.</summary>
public sealed class BenchTable
{
    readonly List<(string Name, string Unit, string Format, List<double> Samples)> rows = new();
    readonly List<(string Name, string Text)> notes = new();

    public void Add(string name, string unit, double value, string format = "F1")
    {
        var row = rows.Find(r => r.Name == name);
        if (row.Samples == null)
        {
            row = (name, unit, format, new List<double>());
            rows.Add(row);
        }
        row.Samples.Add(value);
    }

    /// <summary>A row whose cell is text rather than figures, e.g. why it could not be measured.</summary>
    public void Note(string name, string text) => notes.Add((name, text));

    public void Print(int rounds)
    {
        Console.WriteLine($"| figure (min / median / max of {rounds} runs) | value | unit |");
        Console.WriteLine("|---|---|---|");
        foreach (var (name, unit, format, samples) in rows)
            Console.WriteLine($"| {name} | {Spread(samples, format)} | {unit} |");
        foreach (var (name, text) in notes)
            Console.WriteLine($"| {name} | {text} | |");
    }

    static string Spread(List<double> samples, string format)
    {
        var sorted = samples.Order().ToArray();
        string F(double v) => v.ToString(format, CultureInfo.InvariantCulture);
        return sorted.Length == 1 ? F(sorted[0]) : $"{F(sorted[0])} / {F(sorted[sorted.Length / 2])} / {F(sorted[^1])}";
    }
}
