namespace Sudsy.Engine;

/// <summary>
/// No window and no sound card: a virtual clock of fixed 1/60 s frames and a scripted input source.
/// Textures know their size, audio sources advance with game time; every test runs here.
/// </summary>
public sealed class HeadlessBackend : IBackend
{
    public const float FrameSeconds = 1f / 60f;

    public HeadlessBackend(int width = 640, int height = 960, float dpi = 96f) => Screen = new ScreenInfo(width, height, dpi);

    public string Name => "headless";
    public ScriptedInput Fingers { get; } = new();
    public IInputSource Input => Fingers;
    public ScreenInfo Screen { get; set; }
    public bool CloseRequested => false;

    /// <summary>Addresses the game asked to open, in order.</summary>
    public List<Uri> OpenedUrls { get; } = new();

    /// <summary>Called at the end of every frame; lets a test or tool look at the stage.</summary>
    public event Action<Runtime>? Presented;

    public float WaitForNextFrame() => FrameSeconds;

    public void Present(Runtime runtime) => Presented?.Invoke(runtime);

    public void OpenUrl(Uri url) => OpenedUrls.Add(url);

    /// <summary>Reads the size from a PNG header (refused as the desktop refuses it); other bytes do not decode here.</summary>
    public Texture2D? DecodeImage(byte[] bytes, string name)
    {
        ReadOnlySpan<byte> sig = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (bytes.Length < 24 || !bytes.AsSpan(0, 8).SequenceEqual(sig)) return null;
        int w = (bytes[16] << 24) | (bytes[17] << 16) | (bytes[18] << 8) | bytes[19];
        int h = (bytes[20] << 24) | (bytes[21] << 16) | (bytes[22] << 8) | bytes[23];
        if (PictureLimits.Refusal(w, h) is { } refusal)
        {
            EngineLog.Warning($"Picture \"{name}\" refused: it {refusal}.");
            return null;
        }
        return new Texture2D(name, w, h);
    }

    /// <summary>Nothing is drawn headless; the pixels stay as they are.</summary>
    public void ReadPixels(RenderTexture target) { }

    public void Dispose() { }
}
