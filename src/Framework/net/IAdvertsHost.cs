namespace Mirravel.Services.Utils;

/// <summary>An adverts downloader as the shared download step sees it: its requests and its hooks.</summary>
public interface IAdvertsHost<T> where T : class
{
    JsonRequest<T>? CurrentJsonRequest { get; }
    List<PngRequest>? CurrentPngRequests { get; }
    string PrefsKey { get; }

    void RequestPngs(T document);
    bool SaveFile(string path, byte[] bytes, string name);
    string GetPersistentPath();
    void DownloadedSuccessfull();
    void Stop();
}
