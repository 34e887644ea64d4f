using System.Security.Cryptography;
using System.Text;

namespace Mirravel.Services.Utils;

/// <summary>
/// File names for things named by downloaded data. A name keeps only letters, digits, '.', '-' and '_'
/// (anything else becomes '_'); a name that would still be unsafe or unclear ("", ".", "..", too long)
/// becomes a hash of the original, so two different names never meet in one file by accident.
/// </summary>
public static class SafeFileName
{
    const int MaxLength = 100;

    public static string From(string? name)
    {
        name ??= "";
        var safe = new StringBuilder(name.Length);
        foreach (var c in name) safe.Append(char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_' ? c : '_');
        var result = safe.ToString();
        bool unclear = result.Length > MaxLength || result.Trim('.', '_').Length == 0;
        return unclear ? Hash(name) : result;
    }

    /// <summary>The last segment of an address's path (query and fragment left out), made safe.</summary>
    public static string FromAddress(string? address)
    {
        var trimmed = address?.Trim() ?? "";
        string path = Uri.TryCreate(trimmed, UriKind.Absolute, out var uri) ? Uri.UnescapeDataString(uri.AbsolutePath) : trimmed;
        int cut = path.IndexOfAny(['?', '#']);
        if (cut >= 0) path = path[..cut];
        int slash = path.LastIndexOfAny(['/', '\\']);
        return From(slash >= 0 ? path[(slash + 1)..] : path);
    }

    static string Hash(string name) => "h" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(name)))[..24];
}
