/*
 * Exercises the request classes of the game and of the framework against a fake server: retries,
 * the cache of JSON answers, and the adverts downloaders built on them. A test sends a request
 * through a recording negotiator or starts an adverts component, waits with online.Until, and then
 * reads the recorded outcomes, the server's request counts and the texts kept in Prefs. Where both
 * layers should behave alike, a layer name picks the classes, and the helpers return the
 * framework's base types so the test body stays the same.
 */
using Fw = Mirravel.Services.Utils;

namespace Sudsy.Game.Tests.Menu;

public sealed class RequestLayerTests : IDisposable
{
    readonly OnlineFixture online = new();

    public void Dispose() => online.Dispose();

    public sealed class Doc
    {
        public string Name = "";
        public string[] Pictures = [];
    }

    /// <summary>
    /// Must match the key the JSON request builds, or the checks that a key is absent would pass
    /// for the wrong reason. Doc is nested, so version v1 gives
    /// "Json_Sudsy.Game.Tests.Menu.RequestLayerTests+Doc_v1".
    /// </summary>
    static string DocKey(string version) => "Json_" + typeof(Doc).FullName + "_" + version;

    // The game's requests take their retries from "RequestRetryTimes" (3 by default): 4 tries;
    // the framework's always make 5.
    public static TheoryData<string, int> Layers => new() { { "game", 4 }, { "framework", 5 } };

    /// <summary>
    /// Negotiators are components, so each is added to a new game object instead of being
    /// constructed. Any layer name other than "game" gives the framework's.
    /// </summary>
    IRecordingNegotiator Negotiator(string layer)
    {
        var go = new GameObject(layer + " negotiator");
        return layer == "game" ? go.AddComponent<GameRecorder>() : go.AddComponent<FrameworkRecorder>();
    }

    static Fw.PngRequest Png(string layer, string url) => layer == "game" ? new PngRequest(url, "pic") : new Fw.PngRequest(url, "pic");

    static Fw.JsonRequest<Doc> JsonDoc(string layer, string url, string version)
        => layer == "game" ? new JsonRequest<Doc>(url, "{\"ask\":1}", version) : new Fw.JsonRequest<Doc>(url, "{\"ask\":1}", version);

    /// <summary>
    /// The count is cut to 32 bits before it is clamped. 0x1_0000_0002 keeps its low half, 2, and
    /// 0x8000_0000 becomes the lowest negative int and ends at 0; clamping the long itself would
    /// give 5 for both.
    /// </summary>
    [Theory]
    [InlineData(9L, 5)]
    [InlineData(-2L, 0)]
    [InlineData(3L, 3)]
    [InlineData(0x1_0000_0002L, 2)]
    [InlineData(0x8000_0000L, 0)]
    public void The_configured_retry_count_is_clamped_to_0_to_5(long configured, int tries)
        => Assert.Equal(tries, ServerRequest.ClampTries(configured));

    [Theory]
    [MemberData(nameof(Layers))]
    public void A_request_that_always_fails_is_tried_its_number_of_times_3_seconds_apart(string layer, int tries)
    {
        online.Server.Route("/pic.png", FakeResponse.Text("not found", 404));
        var negotiator = Negotiator(layer);
        var request = Png(layer, online.Server.Url("/pic.png"));
        float start = Time.GameTime;
        negotiator.Send(request);

        Assert.True(online.Until(() => negotiator.Outcomes.Failed.Count > 0));
        Assert.Equal(tries, online.Server.RequestCount("/pic.png"));
        // The pauses lie between the tries, so there is one fewer of them: 4 tries fail after 9 to
        // 10 seconds of game time, 5 tries after 12 to 13.
        Assert.InRange(negotiator.Outcomes.Failed[0].time - start, 3f * (tries - 1), 3f * (tries - 1) + 1f);
        Assert.Equal(Fw.ServerRequestState.Error, request.State);
        Assert.Empty(negotiator.Outcomes.Succeeded);
    }

    [Fact]
    public void A_request_without_tries_left_reports_its_failure_without_a_pause()
    {
        var negotiator = Negotiator("game");
        var request = Png("game", FakeHttpServer.RefusedUrl("/pic.png"));
        // Tries holds the retries left after the first send. With 0 the first failure is final, so
        // its report must come well before a 3 second pause could pass.
        request.Tries = 0;
        float start = Time.GameTime;
        negotiator.Send(request);
        Assert.True(online.Until(() => negotiator.Outcomes.Failed.Count > 0));
        Assert.InRange(negotiator.Outcomes.Failed[0].time - start, 0f, 0.5f);
    }

    [Theory]
    [InlineData("bad bytes")]
    [InlineData("error with a body")]
    public void A_picture_that_does_not_decode_or_comes_with_an_error_fails_its_tries(string fault)
    {
        // The second case sends a valid picture with status 404, so only the status can make it
        // fail; the first sends three bytes that are no PNG.
        online.Server.Route("/pic.png", fault == "bad bytes" ? FakeResponse.Bytes([1, 2, 3], "image/png") : FakeResponse.Png(4, 4) with { Status = 404 });
        var negotiator = Negotiator("game");
        var request = Png("game", online.Server.Url("/pic.png"));
        request.Tries = 0;
        negotiator.Send(request);
        Assert.True(online.Until(() => negotiator.Outcomes.Failed.Count > 0));
        Assert.Null(request.GetTexture());
    }

    [Fact]
    public void A_fault_in_the_success_handler_does_not_send_the_request_again()
    {
        online.Server.Route("/pic.png", FakeResponse.Png(4, 4));
        var negotiator = Negotiator("game");
        negotiator.Outcomes.ThrowOnSuccess = true;
        var request = Png("game", online.Server.Url("/pic.png"));
        negotiator.Send(request);
        Assert.True(online.Until(() => negotiator.Outcomes.Succeeded.Count > 0));
        // Longer than the 3 second pause between tries, so a request sent again because of the
        // handler's exception would show in the count.
        online.Seconds(4);
        Assert.Equal(1, online.Server.RequestCount("/pic.png"));
        Assert.Equal(Fw.ServerRequestState.Completed, request.State);
        Assert.Equal((4, 4), (request.GetTexture()!.Width, request.GetTexture()!.Height));
    }

    /// <summary>
    /// Shares the layer table with the retry test; the number of tries plays no part here.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layers))]
    public void A_json_answer_is_decoded_as_UTF8_cached_and_then_served_from_the_cache(string layer, int _)
    {
        online.Server.Route("/doc", FakeResponse.Json("{\"Name\":\"Grüße\",\"Pictures\":[]}"));
        var negotiator = Negotiator(layer);
        var first = JsonDoc(layer, online.Server.Url("/doc"), "v1");
        negotiator.Send(first);
        Assert.True(online.Until(() => negotiator.Outcomes.Succeeded.Count > 0));
        Assert.Equal("Grüße", first.GetObject()!.Name);
        // The question is posted as a form field named text, with its JSON percent-encoded:
        // {"ask":1} becomes %7B%22ask%22%3A1%7D.
        Assert.Equal("text=%7B%22ask%22%3A1%7D", online.Server.LastRequest("/doc")!.BodyText);
        // The cache holds the answer's text as received, not the object mapped from it.
        Assert.Equal("{\"Name\":\"Grüße\",\"Pictures\":[]}", Prefs.GetString(DocKey("v1")));

        var cached = JsonDoc(layer, online.Server.Url("/doc"), "v1");
        negotiator.Send(cached);
        // A cache hit completes inside Send, so the state and the object can be read without
        // waiting.
        Assert.Equal(Fw.ServerRequestState.Completed, cached.State);
        Assert.Equal("Grüße", cached.GetObject()!.Name);
        online.Seconds(0.5f);
        Assert.Equal(1, online.Server.RequestCount("/doc"));
        // A cache hit does not call the success handler: the only entry is still that of the first
        // request. A caller has to look at the state after sending.
        Assert.Single(negotiator.Outcomes.Succeeded);

        // The version is part of the key, so v2 misses the cache and goes to the server, while the
        // v1 entry stays.
        negotiator.Send(JsonDoc(layer, online.Server.Url("/doc"), "v2"));
        Assert.True(online.Until(() => negotiator.Outcomes.Succeeded.Count > 1));
        Assert.Equal(2, online.Server.RequestCount("/doc"));
        Assert.True(Prefs.HasKey(DocKey("v1")));
    }

    [Fact]
    public void A_cached_answer_that_no_longer_decodes_is_deleted_and_fetched_again()
    {
        // Valid JSON, but an array where Doc has a string, so it is the mapping that fails. The
        // request then goes to the server, and the fresh answer replaces this text under the same
        // key.
        Prefs.SetString(DocKey("v1"), "{\"Name\":[1,2]}");
        online.Server.Route("/doc", FakeResponse.Json("{\"Name\":\"fresh\"}"));
        var negotiator = Negotiator("game");
        var request = JsonDoc("game", online.Server.Url("/doc"), "v1");
        negotiator.Send(request);
        Assert.True(online.Until(() => negotiator.Outcomes.Succeeded.Count > 0));
        Assert.Equal("fresh", request.GetObject()!.Name);
        Assert.Equal("{\"Name\":\"fresh\"}", Prefs.GetString(DocKey("v1")));
    }

    [Fact]
    public void An_answer_that_does_not_map_is_retried_and_never_cached()
    {
        // A number where Doc has a string. The mapping error counts as a failed try, so one retry
        // makes two requests, and nothing is stored.
        online.Server.Route("/doc", FakeResponse.Json("{\"Name\":5}"));
        var negotiator = Negotiator("game");
        var request = JsonDoc("game", online.Server.Url("/doc"), "v1");
        request.Tries = 1;
        negotiator.Send(request);
        Assert.True(online.Until(() => negotiator.Outcomes.Failed.Count > 0));
        Assert.Equal(2, online.Server.RequestCount("/doc"));
        Assert.False(Prefs.HasKey(DocKey("v1")));
    }

    /// <summary>
    /// The base class leads the sequence: once the JSON request succeeds it calls RequestPngs with
    /// the document, and after the pictures it caches the document's text and calls
    /// DownloadedSuccessfull. The string given to its constructor is the Prefs key of that text.
    /// </summary>
    sealed class GameAdverts() : UniversalServerAdverts<Doc>("AdvertsDoc")
    {
        public string Server = "";
        public int Finished;
        public override void DownloadMainJson(string version)
        {
            m_JsonRequest = new JsonRequest<Doc>(Server + "doc", "{}", version);
            Request(m_JsonRequest);
        }

        public override void RequestPngs(Doc document)
        {
            if (document.Pictures.Length == 0)
            {
                base.RequestPngs(document);
                return;
            }
            // A new list for this document, filled by AddPngRequest; the picture's name goes
            // unchanged into both the address and the name to store under.
            m_PngRequests = new();
            foreach (var p in document.Pictures) AddPngRequest(Server + "pics/" + p + ".png", p);
        }

        public override string GetPersistentPath() => "adverts";
        public override void DownloadedSuccessfull() => Finished++;
    }

    [Fact]
    public void The_adverts_downloader_stores_every_picture_before_it_caches_the_document()
    {
        // The name "../two" tests both uses of a picture name. In the address, /pics/../two.png
        // collapses to /two.png, hence that route; on disk the slash becomes an underscore, so the
        // file stays in the folder as .._two.png.
        const string doc = "{\"Name\":\"ads\",\"Pictures\":[\"one\",\"../two\"]}";
        online.Server.Route("/doc", FakeResponse.Json(doc));
        online.Server.Route("/pics/one.png", FakeResponse.Png(2, 2));
        online.Server.Route("/two.png", FakeResponse.Png(2, 2));
        var adverts = new GameObject("Adverts").AddComponent<GameAdverts>();
        adverts.Server = online.Server.Url("/");
        adverts.DownloadMainJson("1");

        Assert.True(online.Until(() => adverts.Finished > 0));
        Assert.Equal([".._two.png", "one.png"], online.FilesIn("adverts"));
        Assert.Equal(doc, Prefs.GetString("AdvertsDoc"));
    }

    [Fact]
    public void The_adverts_downloader_stops_without_caching_when_a_picture_fails()
    {
        online.Server.Route("/doc", FakeResponse.Json("{\"Pictures\":[\"missing\"]}"));
        var adverts = new GameObject("Adverts").AddComponent<GameAdverts>();
        adverts.Server = online.Server.Url("/");
        // Opened before the download starts, so the error message cannot be missed.
        using var log = new LogCapture();
        adverts.DownloadMainJson("1");

        // A failing picture goes through its retries and their 3 second pauses before the error is
        // logged, so the wait has to be long enough for them.
        Assert.True(online.Until(() => log.Contains("Textures download has errors"), 40));
        Assert.False(Prefs.HasKey("AdvertsDoc"));
        Assert.Equal(0, adverts.Finished);
    }

    sealed class FrameworkAdverts() : Fw.UniversalServerAdverts<Doc>("FwDoc")
    {
        public int Finished;
        public void Begin(string url)
        {
            m_JsonRequest = new Fw.JsonRequest<Doc>(url, "{}", "1");
            Request(m_JsonRequest);
        }

        /// <summary>
        /// An empty list means there is nothing to wait for: the base class goes straight on to
        /// cache the document and finish.
        /// </summary>
        public override void RequestPngs(Doc document) => m_PngRequests = new();

        public override void DownloadedSuccessfull() => Finished++;
    }

    [Fact]
    public void Without_pictures_the_framework_downloader_caches_the_document_and_Base64_files_keep_their_bytes()
    {
        online.Server.Route("/doc", FakeResponse.Json("{\"Name\":\"n\"}"));
        var adverts = new GameObject("Adverts").AddComponent<FrameworkAdverts>();
        adverts.Begin(online.Server.Url("/doc"));
        Assert.True(online.Until(() => adverts.Finished > 0));
        Assert.Equal("{\"Name\":\"n\"}", Prefs.GetString("FwDoc"));

        Assert.True(adverts.SaveFileFrom64(adverts.GetPersistentPath(), Convert.ToBase64String([7, 8, 9]), "three.bin"));
        Assert.Equal([7, 8, 9], File.ReadAllBytes(online.FilePath("three.bin")));
        // Text that is not Base64 is answered with false, not an exception.
        Assert.False(adverts.SaveFileFrom64("", "not base64!", "x.bin"));
        // The file exists, but its three bytes are no picture, so loading gives null.
        Assert.Null(adverts.LoadPersistentImage("three.bin"));
    }
}
