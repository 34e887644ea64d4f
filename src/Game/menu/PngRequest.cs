/// <summary>One picture by address, tried as often as the game's requests are.</summary>
public class PngRequest : Mirravel.Services.Utils.PngRequest
{
    public PngRequest(string url, string name) : base(url, name) => Tries = ServerRequest.ConfiguredTries();
}
