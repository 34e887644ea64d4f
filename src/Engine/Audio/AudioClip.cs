namespace Sudsy.Engine;

/// <summary>A sound: its name, length and the file it plays from (OGG or WAV under <c>assets/audio/</c>).</summary>
public sealed class AudioClip(string name, float lengthSeconds, string? filePath = null, int frequency = 44100, int channels = 1)
{
    public string Name { get; } = name;
    public float Length { get; } = Math.Max(0f, lengthSeconds);
    public string? FilePath { get; } = filePath;
    public int Frequency { get; } = frequency;
    public int Channels { get; } = channels;

    /// <summary>Backend's handle for the decoded sound.</summary>
    public object? BackendHandle { get; set; }

    public override string ToString() => Name;
}
