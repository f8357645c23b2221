using System.Text;

namespace SeafoodPlant.Desktop;

/// <summary>The code points every atlas starts with: printable ASCII, Latin-1 and every character of the shipped language texts.</summary>
public static class ShippedCodePoints
{
    public static List<int> Collect(string assetsPath)
    {
        var points = new List<int>();
        for (int c = 0x20; c < 0x7F; c++) points.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++) points.Add(c);
        var folder = Path.Combine(assetsPath, "Resources", "Localization");
        if (!Directory.Exists(folder)) return points;
        foreach (var file in Directory.GetFiles(folder, "*.txt"))
        {
            string text;
            try
            {
                text = File.ReadAllText(file, Encoding.UTF8);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                continue; // the language manager reports an unreadable text; its characters come when shown
            }
            foreach (var rune in text.EnumerateRunes()) points.Add(rune.Value);
        }
        return points;
    }
}
