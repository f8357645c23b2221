namespace SeafoodPlant.Engine;

/// <summary>What a <see cref="FileRequest"/> makes of the file it reads.</summary>
public enum FileKind { Text, Texture, Audio, AssetBundle }
