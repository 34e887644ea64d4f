/*
 * Exercises typed preference values, which write through to the preference store as soon as they
 * are set, and the conversion of a date to whole epoch seconds. A date is stored as its tick count
 * in text, so reading it back means parsing that text. When parsing fails the caller's default is
 * returned, one error is logged and the stored text stays as it was. Each test gets a data folder
 * of its own, removed on disposal.
 */
using Mirravel.Services.Utils;

namespace Sudsy.Framework.Tests.Storage;

public sealed class StoredValueTests : IDisposable
{
    readonly TempDataFolder data = new("sudsy-prefval-");

    public void Dispose() => data.Dispose();

    [Fact]
    public void Values_round_trip_and_are_saved_at_once()
    {
        var volume = PrefVal.Float("volume", 1f);
        Assert.Equal(1f, volume.Get());
        volume.Set(0.75f);
        PrefVal.Int("count", 0).Set(3);
        PrefVal.String("name", "").Set("Pip");
        // Rereading the store makes the checks below see what Set saved, not a value still held in
        // memory.
        Prefs.Reload();
        Assert.Equal(0.75f, PrefVal.Float("volume", 1f).Get());
        Assert.Equal(3, PrefVal.Int("count", 0).Get());
        Assert.Equal("Pip", PrefVal.String("name", "").Get());
    }

    [Fact]
    public void A_date_keeps_its_ticks_and_drops_its_kind()
    {
        var when = new DateTime(2024, 3, 5, 10, 20, 30, DateTimeKind.Utc);
        PrefVal.DateTime("when", DateTime.MinValue).Set(when);
        Assert.Equal(when.Ticks.ToString(), Prefs.GetString("when"));
        var read = PrefVal.DateTime("when", DateTime.MinValue).Get();
        Assert.Equal(when.Ticks, read.Ticks);
        Assert.Equal(DateTimeKind.Unspecified, read.Kind);
    }

    /// <summary>
    /// The three texts fail in different ways: not a number, below zero, and one tick past
    /// DateTime.MaxValue, whose tick count is 3155378975999999999.
    /// </summary>
    [Theory]
    [InlineData("soon")]
    [InlineData("-1")]
    [InlineData("3155378976000000000")]
    public void An_unreadable_date_logs_and_answers_the_default_leaving_the_text(string stored)
    {
        Prefs.SetString("when", stored);
        var fallback = new DateTime(2000, 1, 1);
        using var log = new LogCapture(LogLevel.Debug);
        Assert.Equal(fallback, PrefVal.DateTime("when", fallback).Get());
        Assert.Equal($"Error parsing: key=when, result={stored}. Falling back to default value.", Assert.Single(log.At(LogLevel.Error)));
        Assert.Equal(stored, Prefs.GetString("when"));
    }

    [Fact]
    public void A_key_never_written_answers_the_default_silently()
    {
        using var log = new LogCapture(LogLevel.Debug);
        Assert.Equal(new DateTime(2001, 2, 3), PrefVal.DateTime("never", new DateTime(2001, 2, 3)).Get());
        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// 1900 ms is 1.9 s and must give 1, where rounding would give 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1900, 1)]
    [InlineData(86400000, 86400)]
    public void Epoch_time_cuts_the_fraction(int milliseconds, int seconds)
        => Assert.Equal(seconds, EpochTime.GetTime(DateTime.UnixEpoch.AddMilliseconds(milliseconds)));
}
