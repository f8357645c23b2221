/*
 * Turns the command line into an Options object, or into null and one line of error text at the
 * first argument that can't be used. Parse walks the arguments once, left to right: a first switch
 * decides whether an option takes a value and fetches it, a second checks that value and stores
 * it. Conditions that involve two options wait until the walk is over, so the order they were
 * typed in doesn't matter. An option given twice keeps its last value.
 */
using System.Globalization;

namespace SeafoodPlant.Desktop;

/// <summary>Command-line options of the desktop program.</summary>
public sealed class Options
{
    /// <summary>
    /// The fastest --speed. A frame then covers speed/60 s of game time: at 100, 1.7 s, 83 physics
    /// steps. The line's per-frame checks (a worker looks at the belt, a generator counts its gap)
    /// happen at most once a frame, so beyond this the plant no longer runs as it does in real
    /// time, and the frame cost grows with the steps.
    /// </summary>
    public const float MaxSpeed = 100f;

    public bool Headless;
    public bool Help;
    public bool Version;
    public bool Verbose;
    /// <summary>
    /// Null means the option was not given, which Parse relies on when it checks that a screenshot
    /// comes with a frame count; 0 is accepted as a count.
    /// </summary>
    public int? Frames;
    public string? DataDir;
    public string? Screenshot;
    /// <summary>
    /// Parse lets through only values above 0 and up to MaxSpeed; 1 stands when the option is
    /// absent.
    /// </summary>
    public float Speed = 1f;
    /// <summary>
    /// Parse sets both or neither, each from 16 to 16384.
    /// </summary>
    public int? Width, Height;
    public string? Scene;
    public string? UpdateServer;

    public const string Usage =
        "usage: SeafoodPlant.Desktop [--headless] [--frames N] [--screenshot FILE.png] [--data-dir DIR]\n" +
        "                            [--speed X] [--size WxH] [--scene NAME] [--update-server URL] [--verbose]\n" +
        "                            [--version] [--help]";

    /// <summary>Parses the arguments; returns null and an error text on bad input.</summary>
    public static Options? Parse(string[] args, out string error)
    {
        var o = new Options();
        error = "";
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Returns a fresh object, so options read earlier are dropped and later arguments are
            // not looked at. A bad argument before this one has already ended the parse with its
            // error.
            if (a is "--help" or "-h") return new Options { Help = true };
            if (a == "--version") return new Options { Version = true };
            // Non-null marks an option that takes a value, and the text completes the error
            // message below. An option that needs a value must be listed here as well as in the
            // second switch, or its value would be read as the next option.
            string? what = a switch
            {
                "--frames" => "a whole number of frames",
                "--data-dir" => "a folder",
                "--screenshot" => "a file name",
                "--speed" => "a positive number",
                "--size" => "WIDTHxHEIGHT in pixels, such as 720x1280",
                "--scene" => "a scene name",
                "--update-server" => "an http or https address",
                _ => null,
            };
            string? next = null;
            if (what != null)
            {
                // Null when the option is the last argument; each case below turns that into its
                // own error. Only a leading "--" is caught next, so "--speed -5" goes on to the
                // speed check and fails there.
                next = i + 1 < args.Length ? args[++i] : null;
                // "--data-dir --headless" forgot the folder; taking the next option as it would hide that.
                if (next != null && next.StartsWith("--", StringComparison.Ordinal))
                {
                    error = $"{a} needs {what}, not the option {next}";
                    return null;
                }
            }
            switch (a)
            {
                case "--headless": o.Headless = true; break;
                case "--verbose": o.Verbose = true; break;
                case "--frames":
                    if (!TryParseFrames(next, out int n, out error)) return null;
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
                    // Written as !(speed > 0) so that NaN, for which every comparison is false, is
                    // refused too; IsFinite refuses infinity. The invariant culture makes "1.5"
                    // mean the same under any system language, and "1e2" is accepted as 100.
                    if (!float.TryParse(next, NumberStyles.Float, CultureInfo.InvariantCulture, out float speed) || !(speed > 0) || !float.IsFinite(speed))
                    { error = "--speed needs a positive number"; return null; }
                    if (speed > MaxSpeed)
                    { error = $"--speed {next} is too fast: at most {MaxSpeed.ToString(CultureInfo.InvariantCulture)} (beyond that a frame covers more game time than the line can follow)"; return null; }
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
        // Checked after the loop because either option may come first.
        if (o.Headless && o.Screenshot != null) { error = "--screenshot needs the window; leave out --headless"; return null; }
        if (o.Screenshot != null && o.Frames == null) { error = "--screenshot needs --frames N: the picture is of the last of N frames"; return null; }
        return o;
    }

    // The list and file names are appended to it, so it can carry no query or fragment.
    static bool IsServerAddress(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.Query.Length == 0 && uri.Fragment.Length == 0;

    static bool TryParseFrames(string? text, out int frames, out string error)
    {
        frames = 0;
        error = "";
        // Digits only, so a sign, a space or an empty text gets the general message. If parsing
        // still fails, the number must be too large: 2147483648 is one past the limit.
        if (text != null && text.Length > 0 && text.All(char.IsAsciiDigit))
        {
            if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out frames)) return true;
            error = $"--frames {text} is too large: at most {int.MaxValue}";
            return false;
        }
        error = "--frames needs a whole number of frames";
        return false;
    }

    /// <summary>
    /// "720x1280" splits into exactly two parts; "720", "720x" and "1x2x3" all fail, as does null.
    /// The results count only when this returns true: "720x5" leaves 720 and 5 behind and returns
    /// false.
    /// </summary>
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
