/*
 * Runs four loaders under four cultures, sixteen cases in all, and compares the text each yields
 * with one fixed expectation. The theory method sets the current culture first, and the switch
 * then runs just the loader the case names, so its parsing and formatting happen under that
 * culture. A loader returns a preferences file read back, a captured warning or a transfer's
 * error. xUnit builds a new instance per case, so folder, server and log capture start fresh, and
 * Dispose puts the culture back.
 */
using System.Globalization;

namespace Sudsy.Engine.Tests.Core;

/// <summary>
/// What the game reads, and the texts it writes about it, come out the same whatever culture the machine
/// runs in: decimal commas (German, Danish), the Arabic decimal separator, Turkish casing.
/// </summary>
public sealed class CultureTests : IDisposable
{
    /// <summary>
    /// Read while the instance is built, before the test body switches culture, so it still holds
    /// the value Dispose must restore.
    /// </summary>
    readonly CultureInfo saved = CultureInfo.CurrentCulture;
    readonly TempDataFolder data = new();
    readonly FakeHttpServer server = new();
    readonly LogCapture log = new();

    public void Dispose()
    {
        CultureInfo.CurrentCulture = saved;
        log.Dispose();
        server.Dispose();
        data.Dispose();
    }

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var culture in (string[])["de-DE", "tr-TR", "da-DK", "ar-EG"])
            foreach (var loader in (string[])["stored preferences", "a download that times out", "an overflowing stored number", "a number refused for storing"])
                cases.Add(culture, loader);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Reads_and_reports_alike_in_every_culture(string culture, string loader)
    {
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        var (got, expected) = loader switch
        {
            "stored preferences" => (StoredPreferences("""{"float":{"volume":0.25},"int":{"ID":7},"text":{"title":"ılık"}}"""), "0.25 7 ılık"),
            "a download that times out" => (TimedOutDownload(), "Timed out after 0.3 s"),
            "an overflowing stored number" => (RefusedFile("""{"float":{"volume":1e39}}"""), "Preferences could not be read (Infinity is not a storable number)"),
            "a number refused for storing" => (RefusedNumber(), "Preference volume not stored: -Infinity is not a number that can be saved."),
            _ => throw new ArgumentException(loader),
        };
        Assert.Equal(expected, got);
    }

    string StoredPreferences(string json)
    {
        File.WriteAllText(Path.Combine(data.Path, Prefs.FileName), json);
        Prefs.Reload();
        // Formatting with the invariant culture keeps this line from adding a decimal comma of its
        // own, so a difference in the result comes from what Prefs read.
        return string.Create(CultureInfo.InvariantCulture, $"{Prefs.GetFloat("volume")} {Prefs.GetInt("ID")} {Prefs.GetString("title")}");
    }

    string RefusedFile(string json)
    {
        StoredPreferences(json);
        var said = Assert.Single(log.At(LogLevel.Warning));
        // Keeps the text before the first semicolon. A warning without one makes IndexOf give -1,
        // and the slice throws.
        return said[..said.IndexOf(';')];
    }

    string RefusedNumber()
    {
        Prefs.SetFloat("volume", float.NegativeInfinity);
        return Assert.Single(log.At(LogLevel.Warning));
    }

    string TimedOutDownload()
    {
        server.Route("/hang", FakeResponse.Hanging());
        using var response = WebTransfer.GetBlocking(server.Url("/hang"), WebLimits.Blocking with { Timeout = TimeSpan.FromMilliseconds(300) });
        return response.Error!;
    }
}
