using System.Diagnostics;
using Sudsy.Engine.Desktop;

namespace Sudsy.Engine.Tests.Desktop;

/// <summary>
/// Art made ahead on loader threads and handed back on the main thread: every job ends once, busy falls,
/// no wait runs to its limit when the work is done, and closing never waits on a picture being drawn.
/// </summary>
public sealed class ArtPrefetchTests : IDisposable
{
    readonly string cacheFolder = Directory.CreateTempSubdirectory("sudsy-prefetch-").FullName;

    public void Dispose() => Directory.Delete(cacheFolder, recursive: true);

    /// <summary>A fake picture: made on a loader in a few milliseconds (or failing), handed back on the test's thread.</summary>
    sealed class FakeArt(List<string> adopted)
    {
        readonly int mainThread = Environment.CurrentManagedThreadId;

        public PrefetchJob Job(string scene, string name, bool fails = false) => new(scene, name, () =>
        {
            Thread.Sleep(3);
            return fails ? throw new InvalidDataException("not an SVG") : new RasterPixels(1, 1, new byte[4]);
        }, _ =>
        {
            Assert.Equal(mainThread, Environment.CurrentManagedThreadId);
            adopted.Add(name);
        });
    }

    [Fact]
    public void Jobs_of_two_scenes_with_a_failing_source_are_each_handed_back_or_reported_once_and_busy_falls()
    {
        using var log = new LogCapture();
        var workers = new ArtWorkers();
        var prefetch = new ArtPrefetch(workers, uploadBudgetMs: 0);
        var adopted = new List<string>();
        var art = new FakeArt(adopted);
        prefetch.Start([.. Enumerable.Range(0, 6).Select(i => art.Job("Toilet", $"toilet{i}", fails: i == 2))]);
        Assert.True(prefetch.Busy);

        // A frame or two in, the player goes elsewhere: the next scene's art queues behind.
        int frames = 0;
        for (; frames < 2; frames++) Frame(prefetch, adopted);
        prefetch.Start([.. Enumerable.Range(0, 4).Select(i => art.Job("Ironing", $"ironing{i}"))]);
        while (prefetch.Busy && frames < 1000)
        {
            Frame(prefetch, adopted);
            frames++;
        }

        Assert.False(prefetch.Busy);
        Assert.False(prefetch.BusyFor("Toilet") || prefetch.BusyFor("Ironing"));
        string[] expected = ["ironing0", "ironing1", "ironing2", "ironing3", "toilet0", "toilet1", "toilet3", "toilet4", "toilet5"];
        Assert.Equal(expected, adopted.Order(StringComparer.Ordinal));
        Assert.Single(log.At(LogLevel.Warning), w => w.Contains("toilet2") && w.Contains("not an SVG"));
        Assert.True(workers.Stop(ArtWorkers.StopLimit));
    }

    /// <summary>One frame: at most one raster goes up (the budget is spent by the first).</summary>
    static void Frame(ArtPrefetch prefetch, List<string> adopted)
    {
        int before = adopted.Count;
        prefetch.UploadReady();
        Assert.InRange(adopted.Count - before, 0, 1);
        Thread.Sleep(1);
    }

    [Fact]
    public void While_a_load_waits_on_its_art_a_frame_hands_back_more_than_one_raster()
    {
        var workers = new ArtWorkers();
        var prefetch = new ArtPrefetch(workers, uploadBudgetMs: 0);
        var adopted = new List<string>();
        var art = new FakeArt(adopted);
        List<PrefetchJob> jobs = [.. Enumerable.Range(0, 6).Select(i => art.Job("Menu", $"menu{i}"))];
        prefetch.Start(jobs);
        Assert.True(SpinWait.SpinUntil(() => jobs.All(j => j.Ended), TimeSpan.FromSeconds(5)));

        prefetch.UploadReady();
        Assert.Single(adopted);
        prefetch.UploadReady(loadWaits: true);
        Assert.Equal(6, adopted.Count);
        Assert.False(prefetch.Busy);
        Assert.True(workers.Stop(ArtWorkers.StopLimit));
    }

    [Fact]
    public void A_scene_coming_in_waits_only_for_its_own_art_and_no_longer_than_it_takes()
    {
        var workers = new ArtWorkers();
        var prefetch = new ArtPrefetch(workers);
        var adopted = new List<string>();
        var art = new FakeArt(adopted);
        using var release = new ManualResetEventSlim();
        prefetch.Start([new("Bath", "stuck", () => { release.Wait(); return null; }, _ => { })]);
        prefetch.Start([.. Enumerable.Range(0, 8).Select(i => art.Job("Sink", $"sink{i}", fails: i == 5))]);

        var waited = Stopwatch.StartNew();
        prefetch.Finish("Sink", TimeSpan.FromSeconds(2));
        Assert.True(waited.Elapsed < TimeSpan.FromSeconds(1), $"waited {waited.Elapsed.TotalMilliseconds:F0} ms");
        Assert.Equal(7, adopted.Count);
        Assert.False(prefetch.BusyFor("Sink"));
        Assert.True(prefetch.BusyFor("Bath") && prefetch.Busy);

        release.Set();
        Assert.True(SpinWait.SpinUntil(() =>
        {
            prefetch.UploadReady();
            return !prefetch.Busy;
        }, TimeSpan.FromSeconds(5)));
        Assert.True(workers.Stop(ArtWorkers.StopLimit));
    }

    [Fact]
    public void Closing_while_rasters_are_being_drawn_returns_within_the_limit()
    {
        var workers = new ArtWorkers();
        var prefetch = new ArtPrefetch(workers);
        using var never = new ManualResetEventSlim();
        int made = 0;
        prefetch.Start([.. Enumerable.Range(0, 64).Select(i => new PrefetchJob("Bath", $"slow{i}", () =>
        {
            Interlocked.Increment(ref made);
            never.Wait(TimeSpan.FromSeconds(3));
            return null;
        }, _ => { }))]);
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref made) > 0, TimeSpan.FromSeconds(5)));

        var closing = Stopwatch.StartNew();
        Assert.False(workers.Stop(ArtWorkers.StopLimit), "the rasters being drawn are left to end with the process");
        Assert.InRange(closing.Elapsed, TimeSpan.Zero, ArtWorkers.StopLimit + TimeSpan.FromMilliseconds(250));
        never.Set();
        Assert.True(SpinWait.SpinUntil(() => workers.Idle, TimeSpan.FromSeconds(5)));
        Assert.InRange(Volatile.Read(ref made), 1, Environment.ProcessorCount);
    }

    [Fact]
    public void The_texture_store_closes_within_the_limit_while_a_scene_s_art_is_being_made()
    {
        var store = new TextureStore(cacheFolder);
        // Every scene's shipped list, from a cold cache: seconds of drawing on every loader.
        foreach (var list in Directory.EnumerateFiles(Path.Combine(AssetPaths.Root, "artlists"), "*.txt")) store.Prefetch(Path.GetFileNameWithoutExtension(list));
        Thread.Sleep(50);
        var closing = Stopwatch.StartNew();
        store.Dispose();
        Assert.InRange(closing.Elapsed, TimeSpan.Zero, ArtWorkers.StopLimit + TimeSpan.FromMilliseconds(250));
    }

    [Fact]
    public void A_picture_the_scene_left_behind_is_let_go_once_the_next_scene_has_drawn_a_while_and_its_texture_finds_a_fresh_one()
    {
        var store = new TextureStore(cacheFolder);
        try
        {
            var texture = new Texture2D("toilet/background_toilet_room", 640, 960) { ArtPath = "toilet/background_toilet_room.svg" };
            store.SceneCameIn("ToiletScene");
            store.Want(texture, 1f, ownTexture: false);
            var left = texture.BackendHandle;
            Assert.NotNull(left);

            store.SceneCameIn("Menu");
            for (int i = 1; i < TextureStore.ReleaseAfterFrames; i++) store.EndFrame("Menu");
            Assert.Same(left, texture.BackendHandle);
            store.EndFrame("Menu");
            Assert.Null(texture.BackendHandle);
            store.Want(texture, 1f, ownTexture: false);
            Assert.NotNull(texture.BackendHandle);
            Assert.NotSame(left, texture.BackendHandle);
        }
        finally { store.Dispose(); }
    }

    [Fact]
    public void Freeing_what_a_scene_left_behind_keeps_the_art_being_made_ahead_for_the_scene_loading_now()
    {
        var store = new TextureStore(cacheFolder);
        try
        {
            var left = new Texture2D("toilet/background_toilet_room", 640, 960) { ArtPath = "toilet/background_toilet_room.svg" };
            var coming = new Texture2D("ui/menu_background", 1024, 1536) { ArtPath = "ui/menu_background.svg" };
            store.SceneCameIn("ToiletScene");
            store.Want(left, 1f, ownTexture: false);
            store.SceneCameIn("Start");
            // The splash loads the menu: its listed art is on the loaders, not back yet when the splash frees what it left behind.
            store.Prefetch("Menu");
            store.Want(coming, 1f, ownTexture: false);
            var beingMade = coming.BackendHandle;

            store.ReleaseUnused();
            Assert.Null(left.BackendHandle);
            Assert.NotNull(beingMade);
            Assert.Same(beingMade, coming.BackendHandle);
        }
        finally { store.Dispose(); }
    }

#if DEBUG
    [Fact]
    public void Main_thread_art_used_from_another_thread_throws()
    {
        using var atlas = new ArtAtlas();
        var store = new TextureStore(cacheFolder);
        try
        {
            Exception? atlasFault = null, storeFault = null;
            var worker = new Thread(() =>
            {
                atlasFault = Record.Exception(atlas.StartGroup);
                storeFault = Record.Exception(() => store.PrefetchDone("Menu"));
            });
            worker.Start();
            worker.Join();
            Assert.IsType<InvalidOperationException>(atlasFault);
            Assert.IsType<InvalidOperationException>(storeFault);
            atlas.StartGroup();
        }
        finally { store.Dispose(); }
    }
#endif
}
