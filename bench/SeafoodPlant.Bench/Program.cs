using SeafoodPlant.Bench;

// With no names the program prints its one table; a name runs that single figure, one line each.
var figures = new (string Name, Action Run)[]
{
    ("table", TableFigure.Run),
    ("update-host", UpdateHostFigure.Run),
    ("save-load", SaveFigure.Run),
    ("boot", BootFigure.Run),
    ("line-frame", LineFrameFigure.Run),
    ("hud-frame", HudFrameFigure.Run),
    ("crate-life", CrateLifeFigure.Run),
    ("soak", SoakFigure.Run),
    ("soak-day", SoakFigure.RunDay),
    ("download", DownloadFigure.Run),
};

var unknown = args.Where(a => figures.All(f => f.Name != a)).ToArray();
if (unknown.Length > 0)
{
    Console.Error.WriteLine($"Unknown figure {string.Join(", ", unknown)}; the figures are {string.Join(", ", figures.Select(f => f.Name))}");
    return 2;
}
foreach (var (name, run) in figures)
    if (args.Length == 0 ? name == "table" : args.Contains(name)) run();
return 0;
