using Sudsy.Engine;

namespace Mirravel.Services.Utils;

/// <summary>
/// Downloads a main JSON document, then the pictures it names; stores the pictures in the data folder as
/// their name + ".png" and caches the document under <see cref="m_PrefsKey"/>. A subclass creates the
/// JSON request in <see cref="DownloadMainJson"/> and the picture requests in <see cref="RequestPngs"/>.
/// </summary>
public class UniversalServerAdverts<T>(string prefsKey) : UniversalServerNegotiator, IAdvertsHost<T> where T : class
{
    protected JsonRequest<T>? m_JsonRequest;
    protected List<PngRequest>? m_PngRequests;
    protected readonly string m_PrefsKey = prefsKey;

    JsonRequest<T>? IAdvertsHost<T>.CurrentJsonRequest => m_JsonRequest;
    List<PngRequest>? IAdvertsHost<T>.CurrentPngRequests => m_PngRequests;
    string IAdvertsHost<T>.PrefsKey => m_PrefsKey;

    protected override void OnPhysicsStep() => AdvertsStep.Run(this, FrameworkRequestLog.Instance);

    public virtual void DownloadMainJson(string version) { }

    public virtual void RequestPngs(T document) => AdvertsStep.NoPictureRequests(this, FrameworkRequestLog.Instance);

    public void AddPngRequest(string url, string name)
    {
        var request = new PngRequest(url, name);
        (m_PngRequests ??= new List<PngRequest>()).Add(request);
        Request(request);
    }

    public virtual void DownloadedSuccessfull() { }

    /// <summary>Stores the bytes as the file <paramref name="name"/> in the folder (relative to the data folder).</summary>
    public virtual bool SaveFile(string path, byte[] bytes, string name) => AdvertsStep.SaveFile(path, bytes, name);

    /// <summary>Stores standard Base64 text as the bytes it encodes; false when it is not Base64 or cannot be written.</summary>
    public virtual bool SaveFileFrom64(string path, string s, string name)
    {
        try { return SaveFile(path, Convert.FromBase64String(s), name); }
        catch (FormatException e)
        {
            FrameworkRequestLog.Instance.Exception(e);
            return false;
        }
    }

    /// <summary>The folder for the pictures, relative to the data folder: the data folder itself.</summary>
    public virtual string GetPersistentPath() => "";

    public Texture2D? LoadPersistentImage(string path) => StoredPicture.Load(path, FrameworkRequestLog.Instance);

    public void Stop()
    {
        m_JsonRequest = null;
        m_PngRequests = null;
    }
}
