/// <summary>
/// How much of a cross-promotion list one pass takes: at most <see cref="MaxPictures"/> pictures, about
/// <see cref="MaxBytes"/> bytes and <see cref="MaxPixels"/> pixels. Before each picture it looks only at
/// what the earlier ones took, so the stored copy, read later with a budget of its own, stops at the same
/// picture as the download did. Beyond the budget the rest of the list is left out, said once in the log.
/// </summary>
public sealed class CoverBudget
{
    public const int MaxPictures = 40;

    /// <summary>Bytes on the wire for the pass's pictures; the picture that crosses it is the last one.</summary>
    public const long MaxBytes = 24L * 1024 * 1024;

    /// <summary>Decoded pixels for the page (four bytes each on the GPU, plus a third for mipmaps).</summary>
    public const long MaxPixels = 16L * 1024 * 1024;

    int pictures;
    long bytes, pixels;
    bool reported;

    /// <summary>Whether the pass may take one more picture; false (logged once) when the budget is spent.</summary>
    public bool TakesMore()
    {
        if (pictures < MaxPictures && bytes < MaxBytes && pixels < MaxPixels) return true;
        if (!reported)
        {
            reported = true;
            EngineLog.Warning($"The cover list asks for more than the page takes ({pictures} pictures, {bytes / 1024} KB, {pixels} px); the rest is left out.");
        }
        return false;
    }

    public void Took(long pictureBytes, Texture2D picture)
    {
        pictures++;
        bytes += pictureBytes;
        pixels += (long)picture.Width * picture.Height;
    }
}
