namespace SeafoodPlant.Engine;

/// <summary>The "fmt " chunk of a WAV file.</summary>
internal readonly record struct WavFormat(int Channels, int SampleRate, int BitsPerSample, int BlockAlign, bool IsFloat);
