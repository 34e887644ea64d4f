namespace Sudsy.Engine.Desktop;

/// <summary>
/// One raster made ahead: <see cref="Make"/> runs once on a loader thread and always ends the job, with
/// pixels or without (logged); the main thread then hands the pixels back once (<see cref="HandBack"/>).
/// The job's end is the only thing the two threads share, so a job can neither end twice nor be lost.
/// </summary>
/// <param name="scene">The scene the raster is for; none for a raster a running scene asked for.</param>
/// <param name="name">What the log calls it (the art file).</param>
internal sealed class PrefetchJob(string? scene, string name, Func<RasterPixels?> make, Action<RasterPixels> adopt)
{
    RasterPixels? pixels;
    volatile bool ended;

    public string? Scene => scene;

    /// <summary>Whether <see cref="Make"/> has ended (read on any thread).</summary>
    public bool Ended => ended;

    /// <summary>Loader thread: makes the raster; skipped (without pixels) once stopping.</summary>
    public void Make(CancellationToken stopping)
    {
        try
        {
            if (!stopping.IsCancellationRequested) pixels = make();
        }
        catch (Exception e) { EngineLog.Warning($"Art \"{name}\" could not be made ahead: {e.Message}"); }
        finally { ended = true; }
    }

    /// <summary>Main thread, once the job has ended: gives the raster to its picture, which is done with it on return; whether there was one.</summary>
    public bool HandBack()
    {
        if (pixels is not { } made) return false;
        pixels = null;
        try { adopt(made); }
        finally { made.Release(); }
        return true;
    }
}
