/*
 * Drives the newsletter sign-up plugin against a fake HTTP server and checks its requests, its
 * retries and the queue it keeps in Prefs. Plugin builds the component with the server's address,
 * AddEmail queues an address and starts sending, and the fixture's frames carry the exchange on
 * until the callback reports an error flag. Queue writes the stored JSON form, used both to seed
 * Prefs and to compare with it. The key and list ids come from environment variables, so the
 * constructor sets them before a plugin exists.
 */
using System.Text;
using MailChimp;

namespace Sudsy.Game.Tests.Menu;

public sealed class MailingListTests : IDisposable
{
    const string Key = "secret-key-123";
    const string ListId = "list-android";
    const string Members = "/3.0/lists/list-android/members";
    readonly OnlineFixture online = new();

    public MailingListTests()
    {
        Environment.SetEnvironmentVariable("SUDSY_MAILING_KEY", Key);
        Environment.SetEnvironmentVariable("SUDSY_MAILING_LIST_ANDROID", ListId);
        Environment.SetEnvironmentVariable("SUDSY_MAILING_LIST_IOS_FREE", "list-free");
    }

    public void Dispose() => online.Dispose();

    /// <summary>
    /// The object is inactive while the fields are set, because the component starts its work on
    /// activation and would otherwise begin with the default platform and address. The {0} in the
    /// address takes the list id: list-android gives /3.0/lists/list-android/members.
    /// </summary>
    MailchimpPluginBase Plugin(GameOSType os = GameOSType.Android, bool debug = false)
    {
        var go = new GameObject("MailChimp");
        go.SetActive(false);
        var plugin = go.AddComponent<MailchimpPluginBase>();
        plugin.m_OSType = os;
        plugin.debugMode = debug;
        plugin.m_URL = online.Server.Url("/3.0/lists/{0}/members");
        go.SetActive(true);
        return plugin;
    }

    /// <summary>
    /// The flag is spelled out in lower case since C# would print True, which is not JSON. With no
    /// entries the result is {"Emails":[]}, the text expected once the queue is empty.
    /// </summary>
    static string Queue(params (string email, bool sending)[] entries)
        => "{\"Emails\":[" + string.Join(",", entries.Select(e => $"{{\"Email\":\"{e.email}\",\"Sending\":{(e.sending ? "true" : "false")}}}")) + "]}";

    [Fact]
    public void A_sign_up_posts_the_exact_request_and_leaves_the_queue_once_subscribed()
    {
        online.Server.Route(Members, FakeResponse.Json("{\"id\":\"1\",\"status\":\"pending\"}"));
        var plugin = Plugin();
        var results = new List<bool>();
        plugin.AddEmail("kid.parent@example.com", results.Add);
        // The entry is stored as soon as AddEmail returns, before any frame has run, and with
        // Sending false although the post is under way.
        Assert.Equal(Queue(("kid.parent@example.com", false)), Prefs.GetString(MailchimpPluginBase.PrefsKey));

        Assert.True(online.Until(() => results.Count > 0));
        var post = online.Server.LastRequest(Members)!;
        Assert.Equal("POST", post.Method);
        Assert.Equal("apikey " + Key, post.Header("Authorization"));
        Assert.StartsWith("application/json", post.Header("Content-Type"));
        Assert.Equal("{\"email_address\":\"kid.parent@example.com\",\"status\":\"pending\"}"u8.ToArray(), post.Body);
        // The callback receives an error flag, so false means success.
        Assert.Equal([false], results);
        Assert.Equal(Queue(), Prefs.GetString(MailchimpPluginBase.PrefsKey));
    }

    [Fact]
    public void The_address_is_written_as_JSON_text_whatever_it_holds()
    {
        var body = Encoding.UTF8.GetString(MailchimpPluginBase.SubscriptionBody("a\"b@x.com\",\"status\":\"subscribed"));
        Assert.Equal("{\"email_address\":\"a\\u0022b@x.com\\u0022,\\u0022status\\u0022:\\u0022subscribed\",\"status\":\"pending\"}", body);
    }

    // Status, body, tries made, whether the address stays queued, the callback's error flag.
    [Theory]
    [InlineData(200, "{\"id\":\"1\"}", 1, false, false)]
    [InlineData(400, "{\"title\":\"Member Exists\",\"status\":400}", 1, false, false)]
    [InlineData(400, "{\"title\":\"Invalid Resource\",\"status\":400}", 1, false, true)]
    [InlineData(401, "{\"title\":\"API Key Invalid\"}", 1, false, true)]
    [InlineData(500, "{\"title\":\"Internal\"}", 4, true, true)]
    [InlineData(503, "", 4, true, true)]
    public void Only_a_2xx_or_member_exists_subscribes_and_only_passing_faults_are_retried(int status, string body, int tries, bool stays, bool error)
    {
        online.Server.Route(Members, FakeResponse.Json(body, status));
        var plugin = Plugin();
        var results = new List<bool>();
        plugin.AddEmail("ab@example.com", results.Add);

        // A 500 or 503 is tried four times, the first post and three retries, with 5 s of game
        // time between them. That makes 15 s of pauses, so this wait gets a longer limit.
        Assert.True(online.Until(() => results.Count > 0, 40));
        Assert.Equal(tries, online.Server.RequestCount(Members));
        Assert.Equal([error], results);
        Assert.Equal(stays, plugin.m_List.Emails.Count == 1);
        // An address that stays queued must lose its Sending mark once the tries are used up.
        if (stays) Assert.False(plugin.m_List.Emails[0].Sending);
    }

    [Fact]
    public void Retries_of_the_post_come_5_seconds_apart()
    {
        online.Server.Route(Members, FakeResponse.Empty(502));
        using var log = new LogCapture();
        var plugin = Plugin();
        plugin.AddEmail("ab@example.com", null);
        // The pause is game time from the frame that sees the failed answer; the answer itself takes real time.
        Assert.True(online.Until(() => log.Contains("try failed")));
        // 4.5 s falls short of the 5 s pause, and the further second reaches 5.5 s, so the second
        // request has to fall between the two.
        online.Seconds(4.5f);
        Assert.Equal(1, online.Server.RequestCount(Members));
        online.Seconds(1f);
        // The retry is sent by now; the server hears it after real time, with no more game time passing.
        Assert.True(SpinWait.SpinUntil(() => online.Server.RequestCount(Members) == 2, TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public void A_stored_queue_is_sent_again_at_creation_even_entries_marked_as_sending()
    {
        online.Server.Route(Members, FakeResponse.Json("{}"));
        // The first entry looks like one whose sending was cut short. It must go out again
        // together with the waiting one, or it would stay in the queue for good.
        Prefs.SetString(MailchimpPluginBase.PrefsKey, Queue(("one@x.com", true), ("two@x.com", false)));
        var plugin = Plugin();
        Assert.All(plugin.m_List.Emails, e => Assert.True(e.Sending));
        Assert.True(online.Until(() => plugin.m_List.Emails.Count == 0));
        Assert.Equal(2, online.Server.RequestCount(Members));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("{\"Emails\":5}")]
    public void An_unreadable_stored_queue_is_deleted(string stored)
    {
        Prefs.SetString(MailchimpPluginBase.PrefsKey, stored);
        var plugin = Plugin();
        Assert.Empty(plugin.m_List.Emails);
        Assert.False(Prefs.HasKey(MailchimpPluginBase.PrefsKey));
    }

    [Fact]
    public void Addresses_are_queued_once_by_their_exact_text_and_invalid_ones_not_at_all()
    {
        online.Server.Route(Members, FakeResponse.Hanging());
        var plugin = Plugin();
        foreach (var address in new[] { "ab@example.com", "ab@example.com", "Ab@example.com", "not an address", "x@y.com\n" }) plugin.AddEmail(address, null);
        Assert.Equal(["ab@example.com", "Ab@example.com"], plugin.m_List.Emails.Select(e => e.Email));
    }

    /// <summary>
    /// The case with a trailing line break matters because a dollar sign in a .NET pattern also
    /// matches just before a final line break.
    /// </summary>
    [Theory]
    [InlineData("ab@example.com", true)]
    [InlineData("first.last@sub.example.org", true)]
    [InlineData("ab@10.0.0.1", true)]
    [InlineData("ab@example.c", false)]
    [InlineData("ab@example.com\n", false)]
    [InlineData("ab@@example.com", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void The_address_check_anchors_at_the_true_end(string? address, bool valid)
        => Assert.Equal(valid, new MailchimpPluginBase().IsEmail(address));

    [Fact]
    public void The_address_check_gives_up_on_input_that_backtracks_without_end()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The 10,002 characters end in an @ with no domain after it, so no match exists and a
        // backtracking pattern would try a huge number of splits. The check has to answer false
        // within the time limit.
        Assert.False(new MailchimpPluginBase().IsEmail(new string('a', 5000) + "." + new string('a', 5000) + "@"));
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(2));
    }

    [Theory]
    [InlineData(GameOSType.iOSFree, false, "/3.0/lists/list-free/members")]
    [InlineData(GameOSType.Android, true, null)]
    public void The_list_id_follows_the_platform_and_debug_mode_posts_nothing(GameOSType os, bool debug, string? path)
    {
        online.Server.Route("/3.0/lists/list-free/members", FakeResponse.Json("{}"));
        var plugin = Plugin(os, debug);
        plugin.AddEmail("ab@example.com", null);
        online.Seconds(1);
        // In debug mode there is no request at all, and the address stays queued with Sending
        // false. On the other platform the single request must go to that platform's own list.
        Assert.Equal(path is null ? 0 : 1, online.Server.TotalRequests);
        if (path is not null) Assert.Equal(path, online.Server.Requests[0].Path);
        else Assert.Single(plugin.m_List.Emails, e => !e.Sending);
    }

    [Fact]
    public void Neither_the_key_nor_an_address_reaches_the_log()
    {
        using var log = new LogCapture(LogLevel.Debug);
        online.Server.Route(Members, FakeResponse.Json("{\"title\":\"Invalid Resource\"}", 400));
        var plugin = Plugin(debug: false);
        plugin.debugMode = true;
        plugin.AddEmail("secret.person@example.com", null);
        plugin.AddEmail("broken address", null);
        online.Until(() => plugin.m_List.Emails.Count == 0);
        // Without this check the next one would pass on an empty log.
        Assert.NotEmpty(log.Messages);
        Assert.DoesNotContain(log.Messages, m => m.Contains(Key) || m.Contains("secret.person") || m.Contains("broken address"));
    }
}
