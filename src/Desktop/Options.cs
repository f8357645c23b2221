using System.Globalization;

namespace SeafoodPlant.Desktop;

/// <summary>Command-line options of the desktop program.</summary>
public sealed class Options
{
    public bool Headless;
    public int? Frames;
    public string? DataDir;
    public string? Screenshot;
    public float Speed = 1f;
    public int? Width, Height;
    public string? Scene;
    public string? UpdateServer;

    public const string Usage =
        "usage: SeafoodPlant.Desktop [--headless] [--frames N] [--screenshot FILE.png] [--data-dir DIR]\n" +
        "                            [--speed X] [--size WxH] [--scene NAME] [--update-server URL]";

    /// <summary>Parses the arguments; returns null and an error text on bad input.</summary>
    public static Options? Parse(string[] args, out string error)
    {
        var o = new Options();
        error = "";
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string? next = i + 1 < args.Length ? args[i + 1] : null;
            bool takesValue = a is "--frames" or "--data-dir" or "--screenshot" or "--speed" or "--size" or "--scene" or "--update-server";
            if (takesValue) i++;
            switch (a)
            {
                case "--headless": o.Headless = true; break;
                case "--frames":
                    if (!int.TryParse(next, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n < 0)
                    { error = "--frames needs a whole number of frames"; return null; }
                    o.Frames = n;
                    break;
                case "--data-dir":
                    if (string.IsNullOrWhiteSpace(next)) { error = "--data-dir needs a folder"; return null; }
                    o.DataDir = next;
                    break;
                case "--screenshot":
                    if (string.IsNullOrWhiteSpace(next)) { error = "--screenshot needs a file name"; return null; }
                    o.Screenshot = next;
                    break;
                case "--speed":
                    if (!float.TryParse(next, NumberStyles.Float, CultureInfo.InvariantCulture, out float speed) || !(speed > 0) || !float.IsFinite(speed))
                    { error = "--speed needs a positive number"; return null; }
                    o.Speed = speed;
                    break;
                case "--size":
                    if (!TryParseSize(next, out int w, out int h)) { error = "--size needs WIDTHxHEIGHT in pixels, such as 720x1280"; return null; }
                    (o.Width, o.Height) = (w, h);
                    break;
                case "--scene":
                    if (string.IsNullOrWhiteSpace(next)) { error = "--scene needs a scene name"; return null; }
                    o.Scene = next;
                    break;
                case "--update-server":
                    if (!IsServerAddress(next)) { error = "--update-server needs an http or https address, such as https://files.example/seafood"; return null; }
                    o.UpdateServer = next;
                    break;
                default: error = "unknown option " + a; return null;
            }
        }
        if (o.Headless && o.Screenshot != null) { error = "--screenshot needs the window; leave out --headless"; return null; }
        return o;
    }

    // The list and file names are appended to it, so it can carry no query or fragment.
    static bool IsServerAddress(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.Query.Length == 0 && uri.Fragment.Length == 0;

    static bool TryParseSize(string? text, out int width, out int height)
    {
        width = height = 0;
        var parts = text?.Split('x', 'X');
        return parts is { Length: 2 }
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 16 and <= 16384 && height is >= 16 and <= 16384;
    }
}
