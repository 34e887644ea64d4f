using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Sudsy.Engine.Desktop;

/// <summary>
/// Opens a web address with the desktop's own opener. The address is passed as one argument, never
/// through a shell, so nothing in it can become a command.
/// </summary>
public static class UrlOpener
{
    /// <summary>The opener program and its arguments for this address on this system; none when the address is not absolute http(s).</summary>
    public static ProcessStartInfo? StartInfo(Uri url, OSPlatform platform)
    {
        if (!url.IsAbsoluteUri || (url.Scheme != Uri.UriSchemeHttp && url.Scheme != Uri.UriSchemeHttps)) return null;
        var address = url.AbsoluteUri;
        ProcessStartInfo info;
        if (platform == OSPlatform.Windows)
        {
            // rundll32 opens the default browser without passing the address to cmd.exe.
            info = new ProcessStartInfo("rundll32");
            info.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else info = new ProcessStartInfo(platform == OSPlatform.OSX ? "open" : "xdg-open");
        info.ArgumentList.Add(address);
        info.UseShellExecute = false;
        return info;
    }

    public static OSPlatform CurrentPlatform
        => OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;

    public static void Open(Uri url)
    {
        var info = StartInfo(url, CurrentPlatform);
        if (info is null)
        {
            EngineLog.Warning("Refused to open a link that is not an absolute http or https address.");
            return;
        }
        try
        {
            using var process = Process.Start(info);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            EngineLog.Warning($"No program could open the link ({info.FileName}): {e.Message}");
        }
    }
}
