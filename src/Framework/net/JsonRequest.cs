using System.Text;
using System.Text.Json;
using Mirravel.Services.Utils.Logging;
using Sudsy.Engine;

namespace Mirravel.Services.Utils;

/// <summary>
/// A JSON document fetched by a form post (field "text" carries <c>json</c>) and cached in the stored
/// preferences under "Json_" + the full name of T + "_" + <c>version</c>. A request whose cache entry is
/// present completes from it without a transfer; an entry that no longer maps onto T is deleted and the
/// document fetched again.
/// </summary>
public class JsonRequest<T>(string url, string json, string version) : ServerRequest where T : class
{
    protected readonly string m_Url = url;
    protected readonly string m_IniJson = json;
    protected readonly string m_Version = version;
    protected T? m_T;
    protected string m_Json = "";

    public string CacheKey => "Json_" + typeof(T).FullName + "_" + m_Version;

    public override bool Run()
    {
        var cached = Prefs.GetString(CacheKey, "");
        if (cached.Length > 0)
        {
            try
            {
                Data = Encoding.UTF8.GetBytes(cached);
                State = ServerRequestState.Completed;
                Completed();
                return false;
            }
            catch (Exception e) when (e is JsonException or NotSupportedException)
            {
                Log.Warning($"The cached answer {CacheKey} no longer reads ({e.Message}); it is deleted and fetched again.");
                Prefs.DeleteKey(CacheKey);
                Prefs.Save();
                Reset();
            }
        }
        Www = WebTransfer.PostForm(m_Url, "text", m_IniJson);
        return true;
    }

    public override void Completed()
    {
        var text = Encoding.UTF8.GetString(Data ?? []);
        m_T = Json.FromJson<T>(text);
        m_Json = text;
        Prefs.SetString(CacheKey, text);
        Prefs.Save();
    }

    public override void Reset()
    {
        base.Reset();
        m_T = null;
        m_Json = "";
    }

    public T? GetObject() => m_T;

    public string GetJson() => m_Json;
}
