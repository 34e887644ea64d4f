namespace Sudsy.Engine;

/// <summary>
/// The machine under the engine: a window (or none), drawing, sound output, input and a clock.
/// The runtime calls it once per frame: <see cref="WaitForNextFrame"/>, then after the frame's game work
/// <see cref="Present"/>, which draws the stage and mixes the audio sources.
/// </summary>
public interface IBackend : IDisposable
{
    string Name { get; }
    IInputSource Input { get; }

    /// <summary>The game view in pixels (the window area the game draws into) and its dots per inch.</summary>
    ScreenInfo Screen { get; }

    /// <summary>True once the user closed the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Blocks until the next frame is due and returns the real seconds since the previous one.</summary>
    float WaitForNextFrame();

    /// <summary>Draws the stage and updates the sound output.</summary>
    void Present(Runtime runtime);

    /// <summary>Opens an absolute http or https address in the user's browser (already checked by the engine).</summary>
    void OpenUrl(Uri url);

    /// <summary>Decodes PNG or JPEG bytes into a texture; none when the bytes do not decode.</summary>
    Texture2D? DecodeImage(byte[] bytes, string name);

    /// <summary>Copies what was last drawn into the render texture into its texture's pixels.</summary>
    void ReadPixels(RenderTexture target);

    /// <summary>Frees the drawing side of art the running scene does not draw (made again, from the cache, when it is); a backend without any does nothing.</summary>
    void ReleaseUnusedArt() { }
}

public readonly record struct ScreenInfo(int Width, int Height, float Dpi);
