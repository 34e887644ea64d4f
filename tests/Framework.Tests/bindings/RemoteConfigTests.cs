/*
 * Tests the remote configuration when only local defaults are available: parsing JSON entries,
 * reading them by type, and reporting bad data. Most tests pass JSON through
 * RemoteConfigData.FromJson, many of them using the Values helper, and read the result with Get or
 * GetUnsafe. Bad data is expected to leave log messages and usable results instead of stopping the
 * load, so LogCapture counts the messages. The last test checks that the shared instances stay the
 * same during a run.
 */
using Mirravel.Services.Bindings;

namespace Sudsy.Framework.Tests.Bindings;

public class RemoteConfigTests
{
    /// <summary>
    /// Takes comma-separated JSON objects and wraps them in the m_Data array; doubled braces stand
    /// for single ones in an interpolated string. In an entry, Type 0 reads BoolValue, 1 reads
    /// LongValue and 2 reads StringValue.
    /// </summary>
    static RemoteConfig.LocalConfigValues Values(string entries) => RemoteConfig.LocalConfigValues.Create(RemoteConfigData.FromJson($"{{\"m_Data\":[{entries}]}}"));

    [Fact]
    public void The_authored_defaults_give_the_request_retries()
    {
        var config = new RemoteConfig.ImplWithoutRemote();
        long retries = config.long_.GetUnreliable("RequestRetryTimes");
        Assert.InRange(retries, 0, 5);
        // Without a remote source, the unreliable read falls back to the local value.
        Assert.Equal(retries, config.long_.GetLocal("RequestRetryTimes"));
        var remote = config.long_.GetRemote("RequestRetryTimes");
        // The remote read must not leave callers waiting: its task is already complete when
        // returned, although nothing was fetched.
        Assert.True(remote.IsCompletedSuccessfully);
        Assert.False(config.remoteFetched);
        Assert.True(config.initialized.isCompleted);
    }

    [Fact]
    public void Typed_entries_and_text_from_a_resource()
    {
        Resources.RegisterText("RemoteConfigTests/Greeting", "hello");
        // A string ending in ".json" is taken as a resource path: the ending is dropped and the
        // text registered as "RemoteConfigTests/Greeting" is returned. Other strings are returned
        // as they are.
        var values = Values("""
            {"Key":"on","Type":0,"BoolValue":true},
            {"Key":"n","Type":1,"LongValue":7},
            {"Key":"t","Type":2,"StringValue":"plain"},
            {"Key":"r","Type":2,"StringValue":"RemoteConfigTests/Greeting.json"}
            """);
        Assert.True(values.Get<bool>("on"));
        Assert.Equal(7L, values.Get<long>("n"));
        Assert.Equal("plain", values.Get<string>("t"));
        Assert.Equal("hello", values.Get<string>("r"));
    }

    /// <summary>
    /// A missing field and a field of the wrong type give different messages, and 1.5 is refused
    /// for a long instead of being rounded.
    /// </summary>
    [Theory]
    [InlineData("""{"Key":"b","Type":0,"BoolValue":"yes"}""", "Tried parsing b, but BoolValue was not of correct type.")]
    [InlineData("""{"Key":"n","Type":1}""", "Tried parsing n, but could not find key LongValue.")]
    [InlineData("""{"Key":"n","Type":1,"LongValue":1.5}""", "Tried parsing n, but LongValue was not of correct type.")]
    [InlineData("""{"Key":"t","Type":2,"StringValue":"Missing/Thing.json"}""", "the text resource Missing/Thing does not exist")]
    [InlineData("""{"Key":"x","Type":3}""", "Type 3 is not 0, 1 or 2")]
    [InlineData("""{"Key":"good","Type":1,"LongValue":9}""", "given twice")]
    public void A_malformed_or_duplicate_entry_is_logged_once_and_the_others_stay(string bad, string message)
    {
        using var log = new LogCapture(LogLevel.Debug);
        // The bad entry comes second, so in the duplicate row the 4 read below shows that the
        // first value wins over the later 9.
        var values = Values("""{"Key":"good","Type":1,"LongValue":4},""" + bad);
        Assert.Contains(message, Assert.Single(log.At(LogLevel.Error)));
        Assert.Equal(4L, values.Get<long>("good"));
    }

    /// <summary>
    /// Covers text that is not JSON, an object without m_Data, and an array at the root. Each gives
    /// an empty list, not null, and one error.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{"other":[]}""")]
    [InlineData("[]")]
    public void Unreadable_defaults_give_no_entries(string json)
    {
        using var log = new LogCapture(LogLevel.Debug);
        Assert.Empty(RemoteConfigData.FromJson(json).m_Data);
        Assert.Single(log.At(LogLevel.Error));
    }

    [Fact]
    public void A_missing_key_or_wrong_type_logs_per_read_and_gives_the_default()
    {
        var values = Values("""{"Key":"n","Type":1,"LongValue":7}""");
        // Opened after the values are built, so only the reads are counted.
        using var log = new LogCapture(LogLevel.Debug);
        Assert.Equal(0L, values.Get<long>("RequestRetryTimes"));
        Assert.False(values.Get<bool>("n"));
        Assert.Null(values.Get<string>("n"));
        // One message for the missing key and one for each read with the wrong type. They are
        // logged at the Exception level, while errors in the data above use Error.
        Assert.Equal(3, log.At(LogLevel.Exception).Count());
        // GetUnsafe throws where Get logs and returns the default.
        Assert.Throws<KeyNotFoundException>(() => values.GetUnsafe<long>("missing"));
    }

    [Fact]
    public void Entries_are_read_only_and_print_their_fields()
    {
        var entry = new RemoteConfigKeyAndValue("k", 1, null, 2, false);
        Assert.Equal("[Key=k, Type=1, StringValue=, LongValue=2, BoolValue=False]", entry.ToString());
        // Works in one direction only: entries can be read from JSON but not written to it.
        Assert.Throws<NotImplementedException>(() => System.Text.Json.JsonSerializer.Serialize(entry));
        // Compares by value. The JSON leaves out StringValue and BoolValue, which therefore become
        // null and false, as in the entry built above.
        Assert.Equal(entry, System.Text.Json.JsonSerializer.Deserialize<RemoteConfigKeyAndValue>("""{"Key":"k","Type":1,"LongValue":2}"""));
    }

    [Fact]
    public void The_facade_is_kept_while_the_application_runs()
    {
        using var run = HeadlessRun.Start();
        Assert.Same(RemoteConfig.instance, RemoteConfig.instance);
        Assert.Same(RateAndReview.instance, RateAndReview.instance);
        // Passes as long as the call does not throw.
        RateAndReview.instance.TryReview();
    }
}
