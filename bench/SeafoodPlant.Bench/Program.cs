using SeafoodPlant.Bench;

// Plain runner: each figure prints one line. Pass names to run only some of them.
var figures = new (string Name, Action Run)[]
{
    ("update-host", UpdateHostFigure.Run),
    ("save-load", SaveFigure.Run),
    ("boot", BootFigure.Run),
    ("line-frame", LineFrameFigure.Run),
    ("hud-frame", HudFrameFigure.Run),
    ("crate-life", CrateLifeFigure.Run),
    ("soak", SoakFigure.Run),
};

foreach (var (name, run) in figures)
{
    if (args.Length > 0 && !args.Contains(name)) continue;
    run();
}
return 0;
