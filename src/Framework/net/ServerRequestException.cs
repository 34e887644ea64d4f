namespace Mirravel.Services.Utils;

/// <summary>A try of a server request failed: the transfer, or turning its answer into the result.</summary>
public sealed class ServerRequestException(string message) : Exception(message);
