/// <summary>A cached JSON document, tried as often as the game's requests are.</summary>
public class JsonRequest<T> : Mirravel.Services.Utils.JsonRequest<T> where T : class
{
    public JsonRequest(string url, string json, string version) : base(url, json, version) => Tries = ServerRequest.ConfiguredTries();
}
