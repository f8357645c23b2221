/*
 * Converts the shop text to the table file, exiting with 0 on success, 2 on a wrong argument count
 * and 1 on a format or I/O error.
 */
using SeafoodPlant.Tools;

if (args.Length != 2)
{
    Console.Error.WriteLine("usage: TableBuilder <ShopData.tsv> <DataSources.bytes>");
    return 2;
}
try
{
    var bytes = ShopTable.Build(File.ReadAllText(args[0]));
    // A bare file name has an empty directory part, which CreateDirectory rejects, so the path is
    // made absolute first.
    Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(args[1]))!);
    File.WriteAllBytes(args[1], bytes);
    Console.WriteLine($"{args[1]}: {bytes.Length} bytes");
    return 0;
}
catch (Exception e) when (e is FormatException or IOException)
{
    Console.Error.WriteLine($"{args[0]}: {e.Message}");
    return 1;
}
