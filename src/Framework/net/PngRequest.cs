/*
 * Fetches a picture with a GET: Run starts the transfer, and Completed takes the texture from it
 * or throws.
 */
using Sudsy.Engine;

namespace Mirravel.Services.Utils;

/// <summary>One picture by address; the try fails when the answer is not a picture.</summary>
public class PngRequest(string url, string name) : ServerRequest
{
    protected readonly string m_Url = url;
    protected readonly string m_Name = name;
    protected Texture2D? m_Texture;

    public override bool Run()
    {
        Www = WebTransfer.Get(m_Url);
        // True means a transfer was started; JsonRequest returns false when its cache answers.
        return true;
    }

    public override void Completed()
    {
        // Www is cleared only after a texture was taken, so a repeated call without a new Run
        // throws.
        m_Texture = Www?.Texture ?? throw new ServerRequestException($"The picture {m_Name} did not decode");
        Www = null;
    }

    public override void Reset()
    {
        base.Reset();
        m_Texture = null;
    }

    public string GetName() => m_Name;

    public Texture2D? GetTexture() => m_Texture;

    public override string ToString() => "Png file " + m_Url + " " + m_Name;
}
