/*
 * Checks the process description UrlOpener builds for each desktop system, without starting
 * anything. The platform is a parameter, so all three cases run on any machine.
 */
using System.Runtime.InteropServices;
using Sudsy.Engine.Desktop;

namespace Sudsy.Engine.Tests.Desktop;

public class UrlOpenerTests
{
    /// <summary>
    /// A shell would split this address at the ampersand and run the part in brackets, so it must
    /// arrive unchanged as one item of the argument list.
    /// </summary>
    public static TheoryData<string, string, string[]> Openers => new()
    {
        { "LINUX", "xdg-open", ["https://example.test/a?b=1&c=$(id)"] },
        { "OSX", "open", ["https://example.test/a?b=1&c=$(id)"] },
        { "WINDOWS", "rundll32", ["url.dll,FileProtocolHandler", "https://example.test/a?b=1&c=$(id)"] },
    };

    [Theory]
    [MemberData(nameof(Openers))]
    public void The_address_is_one_argument_of_the_desktop_opener_never_a_shell_line(string platform, string program, string[] arguments)
    {
        var info = UrlOpener.StartInfo(new Uri("https://example.test/a?b=1&c=$(id)"), OSPlatform.Create(platform))!;
        Assert.Equal(program, info.FileName);
        Assert.Equal(arguments, info.ArgumentList);
        Assert.False(info.UseShellExecute);
        // The list and the single string are alternatives in ProcessStartInfo; only the list may
        // be filled.
        Assert.Equal("", info.Arguments);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.test/")]
    public void Anything_but_http_or_https_is_refused(string address)
        => Assert.Null(UrlOpener.StartInfo(new Uri(address), OSPlatform.Linux));
}
