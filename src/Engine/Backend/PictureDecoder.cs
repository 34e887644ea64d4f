namespace Sudsy.Engine;

/// <summary>Decodes downloaded or stored picture bytes through the running backend, whatever the bytes hold.</summary>
public static class PictureDecoder
{
    /// <summary>The picture; none when the bytes are empty, no backend runs, or the decoder fails in any way (logged).</summary>
    public static Texture2D? Decode(byte[] bytes, string name)
    {
        var backend = Runtime.Current?.Backend;
        if (bytes.Length == 0 || backend is null) return null;
        // A decoder that throws must not end the download that asked: its caller's failure path has to run.
        try { return backend.DecodeImage(bytes, name); }
        catch (Exception e)
        {
            EngineLog.Warning($"Picture \"{name}\" did not decode: {e.GetType().Name}: {e.Message}");
            return null;
        }
    }
}
