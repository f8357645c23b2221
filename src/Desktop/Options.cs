using System.Globalization;

namespace SeafoodPlant.Desktop;

/// <summary>Command-line options of the desktop program.</summary>
public sealed class Options
{
    public bool Headless;
    public int? Frames;
    public string? DataDir;

    public const string Usage = "usage: SeafoodPlant.Desktop [--headless] [--frames N] [--data-dir DIR]";

    /// <summary>Parses the arguments; returns null and an error text on bad input.</summary>
    public static Options? Parse(string[] args, out string error)
    {
        var o = new Options();
        error = "";
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string? Next()
            {
                if (i + 1 < args.Length) return args[++i];
                return null;
            }
            switch (a)
            {
                case "--headless": o.Headless = true; break;
                case "--frames":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n < 0)
                    { error = "--frames needs a whole number of frames"; return null; }
                    o.Frames = n;
                    break;
                case "--data-dir":
                    var dir = Next();
                    if (string.IsNullOrWhiteSpace(dir)) { error = "--data-dir needs a folder"; return null; }
                    o.DataDir = dir;
                    break;
                default: error = "unknown option " + a; return null;
            }
        }
        return o;
    }
}
