using System.Runtime.InteropServices;
using Sudsy.Engine.Desktop;

namespace Sudsy.Engine.Tests.Desktop;

public unsafe class AlsaMessagesTests
{
    [DllImport("libc", SetLastError = true)] static extern int dup(int fd);
    [DllImport("libc", SetLastError = true)] static extern int dup2(int fd, int to);
    [DllImport("libc", SetLastError = true)] static extern int close(int fd);

    const int StandardError = 2;

    [Fact]
    public void Without_the_library_the_opening_runs_once_as_it_is_and_its_fault_reaches_the_caller()
    {
        int runs = 0;
        AlsaMessages.QuietWhile(() => runs++, ["libsudsy-no-such-library.so.9"]);
        Assert.Equal(1, runs);
        Assert.Throws<InvalidOperationException>(() => AlsaMessages.QuietWhile(() => throw new InvalidOperationException(), ["libsudsy-no-such-library.so.9"]));
    }

    /// <summary>
    /// Opening a device ALSA does not know makes the library print its complaint on standard error: not while
    /// the sound device opens, and again once it is open. (A machine without ALSA has nothing to keep quiet.)
    /// </summary>
    [Fact]
    public void The_library_s_messages_stay_off_standard_error_while_the_device_opens_and_print_again_after()
    {
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
        var open = (delegate* unmanaged[Cdecl]<nint*, byte*, int, int, int>)NativeLibrary.GetExport(library, "snd_pcm_open");
        void OpenUnknownDevice()
        {
            nint pcm;
            fixed (byte* name = "sudsy_no_such_device\0"u8) Assert.True(open(&pcm, name, 0, 0) < 0);
        }

        Assert.Equal("", StandardErrorOf(() => AlsaMessages.QuietWhile(OpenUnknownDevice)));
        Assert.Contains("sudsy_no_such_device", StandardErrorOf(OpenUnknownDevice));
        Assert.Throws<InvalidOperationException>(() => AlsaMessages.QuietWhile(() => throw new InvalidOperationException()));
        Assert.Contains("sudsy_no_such_device", StandardErrorOf(OpenUnknownDevice));
    }

    /// <summary>The ALSA lines written to file descriptor 2 while <paramref name="action"/> runs.</summary>
    static string StandardErrorOf(Action action)
    {
        var path = Path.GetTempFileName();
        try
        {
            int saved = dup(StandardError);
            using (var file = new FileStream(path, FileMode.Open, FileAccess.Write))
            {
                dup2((int)file.SafeFileHandle.DangerousGetHandle(), StandardError);
                try { action(); }
                finally
                {
                    dup2(saved, StandardError);
                    close(saved);
                }
            }
            // Other tests running meanwhile may write there too; only the library's own lines count.
            return string.Join("\n", File.ReadAllLines(path).Where(l => l.StartsWith("ALSA lib", StringComparison.Ordinal)));
        }
        finally { File.Delete(path); }
    }
}
