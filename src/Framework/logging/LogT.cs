namespace Mirravel.Services.Utils.Logging;

/// <summary>Log levels, as stored in configuration (32-bit values).</summary>
public enum LogT
{
    Debug = 0,
    Info = 1,
    Warning = 2,
    Error = 3,
    Exception = 4,
}
