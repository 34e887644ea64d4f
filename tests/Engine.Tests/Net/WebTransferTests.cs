/*
 * Drives WebTransfer against a local fake server and checks results, errors, redirects, request
 * bodies and the thread on which an outcome appears. The constructor registers the shared routes,
 * and a test adds its own where it needs more. Answers arrive on pool threads but become visible
 * through run.Frame(), so most tests start a transfer and then call Pump, which alternates frames
 * with short sleeps. Server and run are created anew for each test, so request counts start at
 * zero.
 */
using System.Collections;
using System.Diagnostics;
using System.Text;

namespace Sudsy.Engine.Tests.Net;

public sealed class WebTransferTests : IDisposable
{
    /// <summary>
    /// Shortens the time-out to 0.3 s so the failure rows finish quickly, while the size limit
    /// stays at the default that the huge routes are built to exceed.
    /// </summary>
    static readonly WebLimits Short = new(TimeSpan.FromMilliseconds(300), WebLimits.DefaultMaxBytes);

    readonly FakeHttpServer server = new();
    readonly HeadlessRun run = HeadlessRun.Start();

    public WebTransferTests()
    {
        server.Route("/ok", FakeResponse.Text("hello wörld"));
        server.Route("/missing", FakeResponse.Text("no such page", 404));
        server.Route("/broken", FakeResponse.Text("oops", 500));
        server.Route("/slow-start", new FakeResponse { HeaderDelay = TimeSpan.FromSeconds(3) });
        server.Route("/slow-body", FakeResponse.Text("late") with { BodyDelay = TimeSpan.FromSeconds(3) });
        // One byte over the limit in the header alone: the real body is tiny, so the refusal must
        // come from the declared length.
        server.Route("/claims-huge", FakeResponse.Text("small") with { DeclaredLength = WebLimits.DefaultMaxBytes + 1 });
        // Without a declared length the excess shows up only by counting the bytes as they arrive.
        server.Route("/streams-huge", FakeResponse.Bytes(new byte[WebLimits.DefaultMaxBytes + 1]) with { OmitLength = true });
        server.Route("/hang", FakeResponse.Hanging());
        // Promises 100 bytes but sends 4, so the body ends before its declared length.
        server.Route("/cut-short", FakeResponse.Text("half") with { DeclaredLength = 100 });
        server.Route("/picture.png", FakeResponse.Png(3, 2));
        server.Route("/garbage.png", FakeResponse.Text("not a picture"));
        server.Route("/moved", FakeResponse.Redirect("/ok", 301));
        // Gives an absolute address where the neighbouring routes use a relative one, and leads to
        // /moved, so reaching /ok takes two hops.
        server.Route("/see-other", FakeResponse.Redirect(server.Url("/moved"), 303));
        server.Route("/to-ftp", FakeResponse.Redirect($"ftp://127.0.0.1:{server.BaseAddress.Port}/ok"));
        server.Route("/to-file", FakeResponse.Redirect("file:///etc/passwd", 307));
        server.Route("/loop", FakeResponse.Redirect("/loop"));
    }

    public void Dispose()
    {
        // The run ends before the server does, so no frame is stepped against a server that is
        // already gone.
        run.Dispose();
        server.Dispose();
    }

    /// <summary>Steps frames in real time until the transfer is done; the network needs wall-clock time.</summary>
    void Pump(WebTransfer transfer, double seconds = 5)
    {
        var clock = Stopwatch.StartNew();
        // The clock bounds the loop, so a transfer that never completes fails the assertion below
        // instead of hanging the test run.
        while (!transfer.IsDone && clock.Elapsed.TotalSeconds < seconds)
        {
            // Sleeping alone would not be enough: IsDone turns true when a frame hands the answer
            // over.
            run.Frame();
            Thread.Sleep(2);
        }
        Assert.True(transfer.IsDone, "the transfer did not finish");
    }

    [Theory]
    [InlineData("/ok", 200, null, "hello wörld")]
    [InlineData("/missing", 404, "HTTP 404 Not Found", "no such page")]
    [InlineData("/broken", 500, "HTTP 500 Internal Server Error", "oops")]
    public void Get_reports_status_body_and_error_for_statuses_of_400_and_above(string path, int status, string? error, string text)
    {
        var t = WebTransfer.Get(server.Url(path));
        Pump(t);
        Assert.Equal(status, t.StatusCode);
        Assert.Equal(error, t.Error);
        Assert.Equal(text, t.Text);
        // Bytes are counted, not characters: "hello wörld" has 11 characters but 12 bytes in
        // UTF-8, because ö takes two.
        Assert.Equal(Encoding.UTF8.GetByteCount(text), t.BytesReceived);
        Assert.Equal(1f, t.Progress);
    }

    /// <summary>
    /// Pairs a path with the start of the expected error. Keys that begin with a slash are server
    /// routes, "refused" is a marker word, and other keys are used as whole addresses.
    /// </summary>
    public static TheoryData<string, string> Failures => new()
    {
        { "/slow-start", "Timed out after 0.3 s" },
        { "/slow-body", "Timed out after 0.3 s" },
        { "/hang", "Timed out after 0.3 s" },
        { "/claims-huge", $"Response larger than {WebLimits.DefaultMaxBytes} bytes" },
        { "/streams-huge", $"Response larger than {WebLimits.DefaultMaxBytes} bytes" },
        { "/cut-short", "Transfer failed" },
        { "refused", "Cannot connect" },
        { "ftp://example.org/file", "Not an http or https address" },
        { "/to-ftp", HttpTransport.RedirectRefusedError },
        { "/to-file", HttpTransport.RedirectRefusedError },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Failed_transfers_end_with_an_error_text_and_no_body(string path, string errorStart)
    {
        // Resolved here and not in the data, because the member is static while the server belongs
        // to the test instance.
        var url = path == "refused" ? FakeHttpServer.RefusedUrl() : path.StartsWith('/') ? server.Url(path) : path;
        var clock = Stopwatch.StartNew();
        var t = WebTransfer.Get(url, Short);
        Pump(t);
        Assert.StartsWith(errorStart, t.Error);
        // Error texts must not give away the address of the host that was called.
        Assert.DoesNotContain("127.0.0.1", t.Error);
        Assert.Empty(t.Bytes);
        // The slow routes delay for 3 s, so ending below 2.5 s shows that the transfer's own limit
        // stopped it, not the arrival of the answer.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(2.5), $"took {clock.Elapsed}");
        // A redirect that is refused is not followed in any other way.
        Assert.Equal(0, server.RequestCount("/ok"));
    }

    [Theory]
    [InlineData("/moved", 200, null, 1)]
    [InlineData("/see-other", 200, null, 1)]
    [InlineData("/loop", 302, null, 0)]
    public void Redirects_between_web_addresses_are_followed_a_few_times(string path, int status, string? error, int okRequests)
    {
        // Starts as a POST with a body so that the change of method can be seen: after the 301 or
        // 303 hop the request reaches /ok as a GET. The loop row ends with the last 302 as its
        // result and no error, since following stops after a limited number of hops.
        var t = WebTransfer.Post(server.Url(path), [1, 2, 3]);
        Pump(t);
        Assert.Equal(status, t.StatusCode);
        Assert.Equal(error, t.Error);
        Assert.Equal(okRequests, server.RequestCount("/ok"));
        if (okRequests > 0) Assert.Equal("GET", server.LastRequest("/ok")!.Method);
    }

    [Fact]
    public void The_outcome_is_observed_only_between_frames_on_the_main_thread()
    {
        var t = WebTransfer.Get(server.Url("/ok"));
        // Waits without stepping a frame, so the bytes arrive while the main loop stands still.
        Assert.True(SpinWait.SpinUntil(() => t.BytesReceived > 0, TimeSpan.FromSeconds(5)));
        Thread.Sleep(100);
        Assert.False(t.IsDone); // answered on the pool, but not yet handed to the main loop

        // Starts at -1, so a continuation that never ran cannot pass for one on the main thread.
        int mainThread = Environment.CurrentManagedThreadId, continuedOn = -1;
        Awaiter.Start(t, () => continuedOn = Environment.CurrentManagedThreadId);
        run.Frame();
        Assert.True(t.IsDone);
        // The first frame publishes the result; by the end of this one the continuation must have
        // run as well.
        run.Frame();
        Assert.Equal(mainThread, continuedOn);
    }

    static class Awaiter
    {
        // Started outside a frame, so give the continuation the main loop's context as game code has it.
        public static void Start(WebTransfer t, Action after)
        {
            var previous = SynchronizationContext.Current;
            SynchronizationContext.SetSynchronizationContext(Runtime.Current!.Tasks.Context);
            // Await runs synchronously up to its await and captures the context there, so
            // restoring the previous context in the finally block does not affect where the
            // continuation runs.
            try { _ = Await(t, after); }
            finally { SynchronizationContext.SetSynchronizationContext(previous); }
        }

        static async Task Await(WebTransfer t, Action after)
        {
            await t;
            after();
        }
    }

    /// <summary>
    /// Leaves text null until the routine has resumed, which the test's loop uses as its sign of
    /// completion.
    /// </summary>
    sealed class Downloader : Component
    {
        public string? text;
        public int framesWaited;

        public IEnumerator Fetch(string url)
        {
            var t = WebTransfer.Get(url);
            // Taken before the yield, so the difference counts the frames spent suspended.
            int start = Time.FrameCount;
            yield return t;
            framesWaited = Time.FrameCount - start;
            text = t.Text;
        }
    }

    [Fact]
    public void A_routine_that_yields_a_transfer_resumes_once_it_is_done()
    {
        var d = new GameObject("downloader").AddComponent<Downloader>();
        d.StartRoutine(d.Fetch(server.Url("/ok")));
        var clock = Stopwatch.StartNew();
        while (d.text is null && clock.Elapsed < TimeSpan.FromSeconds(5)) { run.Frame(); Thread.Sleep(2); }
        Assert.Equal("hello wörld", d.text);
        Assert.True(d.framesWaited >= 1);
    }

    [Fact]
    public void Form_and_raw_posts_send_their_bodies_and_headers()
    {
        server.Route("/form", FakeResponse.Json("{}"));
        server.Route("/raw", FakeResponse.Json("{}"));
        // The value holds characters with a meaning in form encoding. Unless & became %26, the
        // rest would read as a second field; spaces become +.
        var form = WebTransfer.PostForm(server.Url("/form"), "text", "{\"a\":1} & more");
        var raw = WebTransfer.Post(server.Url("/raw"), Encoding.UTF8.GetBytes("{\"email\":\"x\"}"),
            new Dictionary<string, string> { ["Content-Type"] = "application/json", ["Authorization"] = "apikey k-123" });
        // Frames stepped for the first transfer also advance the second, so the second call may
        // find its work already done.
        Pump(form);
        Pump(raw);

        var sentForm = server.LastRequest("/form")!;
        Assert.Equal("POST", sentForm.Method);
        Assert.Equal("application/x-www-form-urlencoded", sentForm.Header("Content-Type"));
        Assert.Equal("text=%7B%22a%22%3A1%7D+%26+more", sentForm.BodyText);

        var sentRaw = server.LastRequest("/raw")!;
        Assert.Equal("application/json", sentRaw.Header("Content-Type"));
        Assert.Equal("apikey k-123", sentRaw.Header("Authorization"));
        Assert.Equal("{\"email\":\"x\"}", sentRaw.BodyText);
        Assert.Equal(1, server.RequestCount("/raw"));
        // One request per post in total, so nothing was sent twice.
        Assert.Equal(2, server.TotalRequests);
    }

    [Fact]
    public void Pictures_decode_through_the_backend_and_garbage_decodes_to_none_with_a_warning()
    {
        // Opened before the transfers start so that the decoding warning cannot slip past it.
        using var log = new LogCapture();
        var picture = WebTransfer.Get(server.Url("/picture.png"));
        var garbage = WebTransfer.Get(server.Url("/garbage.png"));
        Pump(picture);
        Pump(garbage);
        Assert.Equal((3, 2), (picture.Texture!.Width, picture.Texture.Height));
        Assert.Equal("picture.png", picture.Texture.Name);
        Assert.Null(garbage.Texture);
        Assert.True(log.Contains("garbage.png did not decode"));
    }

    [Fact]
    public void Abort_ends_the_transfer_at_once_and_the_late_answer_changes_nothing()
    {
        server.Route("/late", FakeResponse.Text("late") with { HeaderDelay = TimeSpan.FromMilliseconds(200) });
        var t = WebTransfer.Get(server.Url("/late"));
        t.Abort();
        Assert.True(t.IsDone);
        Assert.Equal("Aborted", t.Error);
        // Outlasts the 200 ms header delay, and the two frames that follow give a late answer the
        // chance to be handed over.
        Thread.Sleep(400);
        run.Frames(2);
        Assert.Equal("Aborted", t.Error);
        Assert.Empty(t.Bytes);
        // An abort completes the task normally instead of cancelling or faulting it, so code
        // awaiting the transfer learns of it from Error, not from an exception.
        Assert.True(t.Completion.IsCompletedSuccessfully);
    }
}
