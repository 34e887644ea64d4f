using Sudsy.Engine;

namespace Mirravel.Services.Utils;

/// <summary>
/// The physics-step work of an adverts downloader: once the main JSON document is in, ask for its
/// pictures; once every picture is in, store them and cache the document; stop on any failure. The
/// document is cached only after every picture was stored, so a failure never leaves a cached document
/// whose pictures are missing.
/// </summary>
public static class AdvertsStep
{
    public static void Run<T>(IAdvertsHost<T> host, IRequestLog log) where T : class
    {
        var json = host.CurrentJsonRequest;
        if (json is null) return;
        try
        {
            if (json.State == ServerRequestState.Error)
            {
                log.Write(LogLevel.Error, "Cant download json request so abort update " + host);
                host.Stop();
            }
            else if (json.State == ServerRequestState.Completed)
            {
                Continue(host, json, log);
            }
        }
        catch (Exception e)
        {
            log.Exception(e);
            host.Stop();
        }
    }

    static void Continue<T>(IAdvertsHost<T> host, JsonRequest<T> json, IRequestLog log) where T : class
    {
        var pictures = host.CurrentPngRequests;
        if (pictures is null)
        {
            log.Write(LogLevel.Debug, "PNGS " + host);
            host.RequestPngs(json.GetObject() ?? throw new ServerRequestException("The completed document is empty"));
            return;
        }
        bool allCompleted = true;
        for (int i = 0; i < pictures.Count; i++)
        {
            if (pictures[i].State == ServerRequestState.Error)
            {
                log.Write(LogLevel.Error, "Textures download has errors " + host);
                host.Stop();
                return;
            }
            allCompleted &= pictures[i].State == ServerRequestState.Completed;
        }
        if (!allCompleted) return;

        log.Write(LogLevel.Info, "FULL OK " + host);
        var folder = host.GetPersistentPath();
        foreach (var picture in pictures)
        {
            if (host.SaveFile(folder, picture.GetData() ?? [], picture.GetName() + ".png")) continue;
            log.Write(LogLevel.Error, $"Could not store the picture {picture.GetName()}; the download stops without caching.");
            host.Stop();
            return;
        }
        Prefs.SetString(host.PrefsKey, json.GetJson());
        Prefs.Save();
        log.Write(LogLevel.Info, "FINISHED " + host + " " + host.PrefsKey);
        host.DownloadedSuccessfull();
        host.Stop();
    }

    /// <summary>What a downloader does without a subclass that names pictures: nothing more to fetch.</summary>
    public static void NoPictureRequests<T>(IAdvertsHost<T> host, IRequestLog log) where T : class
    {
        log.Write(LogLevel.Info, "Json no requests for pngs" + host);
        host.Stop();
    }

    /// <summary>
    /// Stores the bytes as the file <paramref name="name"/> (made safe) in <paramref name="folder"/>, a
    /// folder relative to the data folder that is created when missing; false when it could not be written.
    /// </summary>
    public static bool SaveFile(string folder, byte[] bytes, string name)
        => DataFolder.WriteBytes(Path.Join(folder, SafeFileName.From(name)), bytes);
}
