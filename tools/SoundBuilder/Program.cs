/*
 * Writes each clip that Sounds.Build yields to its own .wav file in the folder given as the only
 * argument.
 */
using SeafoodPlant.Tools;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: SoundBuilder <folder for the .wav files>");
    return 2;
}
Directory.CreateDirectory(args[0]);
foreach (var (name, wav) in Sounds.Build())
{
    var file = Path.Combine(args[0], name + ".wav");
    File.WriteAllBytes(file, wav);
    Console.WriteLine($"{file}: {wav.Length} bytes");
}
return 0;
