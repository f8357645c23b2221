/*
 * Renders each sprite of SpriteSet.All to a PNG in the folder named by the one argument; with any
 * other argument count it returns 2 and writes nothing.
 */
using SeafoodPlant.Tools.Sprites;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: SpriteBuilder <folder for the .png files>");
    return 2;
}
Directory.CreateDirectory(args[0]);
foreach (var sprite in SpriteSet.All())
{
    var file = Path.Combine(args[0], sprite.Name + ".png");
    var png = sprite.Render();
    File.WriteAllBytes(file, png);
    string border = sprite.Border is { } b ? $", nine-slice border {b} (left, bottom, right, top)" : "";
    Console.WriteLine($"{file}: {sprite.Width} x {sprite.Height}{border}, {png.Length} bytes");
}
return 0;
