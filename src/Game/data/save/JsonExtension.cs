namespace SeafoodPlant;

/// <summary>Conversions the JSON reader needs for the records.</summary>
public static class JsonExtension
{
    // Small values of 64-bit fields are written as plain integers, which the reader classes as int or uint.
    public static void RegisterImporters()
    {
        JsonReader.RegisterImporter<int, long>(static v => v);
        JsonReader.RegisterImporter<uint, long>(static v => v);
    }
}
