using Mirravel.Services.Utils;

namespace mirravel.loader;

/// <summary>The loading overlay: one panel shown or hidden on request.</summary>
public sealed class Loader : InstanceComponent<Loader>
{
    public GameObject? m_Root;

    public void Open() => m_Root?.SetActive(true);

    public void Close() => m_Root?.SetActive(false);
}
