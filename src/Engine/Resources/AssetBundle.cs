using System.IO.Compression;
using System.Text;

namespace SeafoodPlant.Engine;

/// <summary>
/// Named assets packed in one zip archive, the ".ab" file. Entries are found by their name with
/// or without its extension ("ui/toppanel" finds "ui/toppanel.txt"); the extension gives the kind:
/// ".txt" and ".json" are texts, ".wav" clips, ".png" pictures, anything else raw bytes. The
/// archive is read into memory when the bundle opens, and each entry is decoded on first use.
/// </summary>
public sealed class AssetBundle
{
    readonly Dictionary<string, byte[]> entries = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> byStem = new(StringComparer.Ordinal);
    readonly Dictionary<string, object> decoded = new(StringComparer.Ordinal);

    AssetBundle(string name) => Name = name;

    public string Name { get; }

    public IEnumerable<string> AssetNames => entries.Keys;

    /// <summary>The bundle in the bytes of an ".ab" file, or null when they are not an archive.</summary>
    public static AssetBundle? FromBytes(string name, byte[] bytes)
    {
        var bundle = new AssetBundle(name);
        try
        {
            using var zip = new ZipArchive(new MemoryStream(bytes, writable: false), ZipArchiveMode.Read);
            foreach (var entry in zip.Entries)
            {
                string key = entry.FullName.Replace('\\', '/');
                if (key.Length == 0 || key.EndsWith('/')) continue;
                using var data = new MemoryStream();
                using (var stream = entry.Open()) stream.CopyTo(data);
                bundle.Add(key, data.ToArray());
            }
        }
        catch (InvalidDataException)
        {
            return null;
        }
        return bundle;
    }

    public bool Contains(string name) => Find(name) != null;

    /// <summary>The asset of that name (a string, AudioClip, Texture or byte[]), or null.</summary>
    public object? LoadAsset(string name)
    {
        var key = Find(name);
        if (key == null) return null;
        if (decoded.TryGetValue(key, out var asset)) return asset;
        asset = Decode(key, entries[key]);
        if (asset != null) decoded[key] = asset;
        return asset;
    }

    public T? LoadAsset<T>(string name) where T : class => LoadAsset(name) as T;

    void Add(string key, byte[] data)
    {
        // The first entry of a stem wins, so "a.txt" beside "a.wav" leaves "a" meaning the text.
        if (!entries.TryAdd(key, data)) return;
        byStem.TryAdd(Stem(key), key);
    }

    string? Find(string name) =>
        entries.ContainsKey(name) ? name : byStem.GetValueOrDefault(name);

    object? Decode(string key, byte[] data)
    {
        string assetName = Stem(key[(key.LastIndexOf('/') + 1)..]);
        object? asset = Path.GetExtension(key).ToLowerInvariant() switch
        {
            ".txt" or ".json" => Utf8Text(data),
            ".wav" => AudioClip.FromWav(assetName, data),
            ".png" => Texture.FromPng(assetName, data),
            _ => data,
        };
        if (asset == null) Log.Error($"Asset bundle {Name}: entry {key} cannot be read");
        return asset;
    }

    static string Stem(string key)
    {
        int dot = key.LastIndexOf('.');
        return dot > key.LastIndexOf('/') ? key[..dot] : key;
    }

    static string Utf8Text(byte[] data)
    {
        var span = data.AsSpan();
        if (span.StartsWith(Encoding.UTF8.Preamble)) span = span[Encoding.UTF8.Preamble.Length..];
        return Encoding.UTF8.GetString(span);
    }
}
