using SeafoodPlant.Engine;
using SeafoodPlant.KillChild;
using SeafoodPlant.Storage;

using var world = new World(SqliteKeyValueStore.Open);
using var entered = world.Enter();
if (args.Length == 2 && args[0] == "saves") return SaveStream.Run(args[1]);

// Writes preferences as fast as it can until a test kills it. Each line on stdout
// is a promise that the write it names has already returned.
if (args.Length != 2 || args[0] != "prefs")
{
    Console.Error.WriteLine("usage: SeafoodPlant.KillChild prefs|saves DIR");
    return 2;
}

world.Platform.PersistentDataPath = args[1];
var stdout = Console.Out;
for (long i = 0; ; i++)
{
    Preferences.SetString("k" + (i % 50), "value-" + i);
    stdout.WriteLine("set " + i);
    stdout.Flush();
}
