using Mirravel.Services.Utils;

/// <summary>
/// The game module's adverts downloader: a main JSON document, then the pictures it names, stored as their
/// name + ".png" in the folder a subclass names (<see cref="GetPersistentPath"/>, relative to the data folder).
/// </summary>
public class UniversalServerAdverts<T>(string prefsKey) : UniversalServerNegotiator, IAdvertsHost<T> where T : class
{
    protected Mirravel.Services.Utils.JsonRequest<T>? m_JsonRequest;
    protected List<Mirravel.Services.Utils.PngRequest>? m_PngRequests;
    protected readonly string m_PrefsKey = prefsKey;

    Mirravel.Services.Utils.JsonRequest<T>? IAdvertsHost<T>.CurrentJsonRequest => m_JsonRequest;
    List<Mirravel.Services.Utils.PngRequest>? IAdvertsHost<T>.CurrentPngRequests => m_PngRequests;
    string IAdvertsHost<T>.PrefsKey => m_PrefsKey;

    protected override void OnPhysicsStep() => AdvertsStep.Run(this, ConsoleRequestLog.Instance);

    public virtual void DownloadMainJson(string version) { }

    public virtual void RequestPngs(T document) => AdvertsStep.NoPictureRequests(this, ConsoleRequestLog.Instance);

    public void AddPngRequest(string url, string name)
    {
        var request = new PngRequest(url, name);
        (m_PngRequests ??= new List<Mirravel.Services.Utils.PngRequest>()).Add(request);
        Request(request);
    }

    public virtual void DownloadedSuccessfull() { }

    public virtual bool SaveFile(string path, byte[] bytes, string name) => AdvertsStep.SaveFile(path, bytes, name);

    public virtual string GetPersistentPath() => "";

    public Texture2D? LoadPersistentImage(string path) => StoredPicture.Load(path, ConsoleRequestLog.Instance);

    public void Stop()
    {
        m_JsonRequest = null;
        m_PngRequests = null;
    }
}
