namespace Mirravel.Services.Bindings;

/// <summary>The type codes of configuration entries, as stored in "RemoteConfigData".</summary>
public enum RemoteConfigValueType
{
    Bool = 0,
    Long = 1,
    String = 2,
}
