/*
 * Tests the code that adapts the game to its device: permission, language, analytics, store
 * flavour and online settings. Each test case gets its own OnlineFixture, with an empty data
 * folder and cleared settings variables. LC_ALL and the static fields of RuntimePermisions outlive
 * a test, so Dispose puts them back before it closes the fixture.
 */
namespace Sudsy.Game.Tests.Menu;

public sealed class PlatformGlueTests : IDisposable
{
    readonly OnlineFixture online = new();
    /// <summary>
    /// Read while the instance is built, before a test body changes the variable, so Dispose can
    /// restore the value the process had.
    /// </summary>
    readonly string? language = Environment.GetEnvironmentVariable("LC_ALL");

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("LC_ALL", language);
        RuntimePermisions.PermissionRequestCallback = null;
        RuntimePermisions.initialized = false;
        online.Dispose();
    }

    /// <summary>
    /// The first request answers true within the call and stores "true". The second leaves the list
    /// at one answer: once the grant is stored the callback is not invoked again, so a caller must
    /// not wait for it.
    /// </summary>
    [Fact]
    public void Without_Android_the_permission_is_granted_without_a_dialog_and_then_never_asked_again()
    {
        var answers = new List<bool>();
        RuntimePermisions.PermissionRequestCallback = answers.Add;
        RuntimePermisions.GrantPermissionMessage(RuntimePermisions.WRITE_EXTERNAL_STORAGE, RuntimePermisions.Message.MoreApps);
        Assert.Equal("true", Prefs.GetString(RuntimePermisions.PrefsKey));
        Assert.Equal([true], answers);

        RuntimePermisions.GrantPermissionMessage(RuntimePermisions.WRITE_EXTERNAL_STORAGE, RuntimePermisions.Message.MoreApps);
        Assert.Single(answers);
    }

    [Fact]
    public void A_denied_permission_stores_nothing()
    {
        var answers = new List<bool>();
        RuntimePermisions.PermissionRequestCallback = answers.Add;
        // The denial is fed straight into the handler for the dialog's answer, because a request
        // made without Android is granted at once.
        RuntimePermisions.permissionRequestCallbackInternalStatic(RuntimePermisions.PERMISSION_DENIED);
        Assert.False(Prefs.HasKey(RuntimePermisions.PrefsKey));
        Assert.Equal([false], answers);
    }

    /// <summary>
    /// The component renames the object it is added to, so "Whatever" is gone after AddComponent.
    /// </summary>
    [Fact]
    public void The_permission_object_carries_the_name_the_plugin_answers_to_and_outlives_scene_loads()
    {
        var placed = new GameObject("Whatever").AddComponent<RuntimePermisions>();
        Assert.Equal(RuntimePermisions.VELLORA_PERMISSION_GRANTER, placed.GameObject.Name);
        Assert.Same(placed, RuntimePermisions.instance);
        Assert.Equal(SceneManager.KeepAliveSceneName, placed.GameObject.Scene?.Name);
    }

    /// <summary>
    /// Catalan and Japanese fall back to "en". Both GetLang methods are checked because they must
    /// give the same code.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "de")]
    [InlineData("pt_BR.UTF-8", "pt")]
    [InlineData("ca_ES.UTF-8", "en")]
    [InlineData("ja_JP.UTF-8", "en")]
    public void The_device_language_maps_to_the_seven_codes(string locale, string code)
    {
        Environment.SetEnvironmentVariable("LC_ALL", locale);
        Assert.Equal(code, RuntimePermisions.GetLang());
        Assert.Equal(code, LocalizedSprite.GetLang());
    }

    /// <summary>
    /// Only sprite_en is filled. Japanese falls back to English and swaps the picture, while German
    /// finds no picture of its own and leaves the authored one.
    /// </summary>
    [Theory]
    [InlineData("ja_JP.UTF-8", "en")]
    [InlineData("de_DE.UTF-8", "authored")]
    public void A_localised_picture_shows_its_language_or_keeps_the_authored_one(string locale, string shown)
    {
        Environment.SetEnvironmentVariable("LC_ALL", locale);
        var go = new GameObject("Sign");
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Create(new Texture2D("authored", 2, 2));
        go.AddComponent<LocalizedSprite>().sprite_en = Sprite.Create(new Texture2D("en", 2, 2));
        online.Run.Frame();
        Assert.Equal(shown, renderer.Sprite!.Name);
    }

    /// <summary>
    /// The plugin starts switched off, so an active result means the component turned it on. Debug
    /// mode overrides the exclusion of a listed device, but testingDevice still reports the
    /// listing.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void The_analytics_object_is_switched_on_unless_this_is_an_excluded_test_device(bool listed, bool debug, bool active)
    {
        var plugin = new GameObject("Analytics");
        plugin.SetActive(false);
        var neat = new GameObject("Neat").AddComponent<NeatPluginLocal>();
        neat.neatPlugGameObj = plugin;
        neat.testDeviceUniqueIDs = listed ? [Application.DeviceIdentifier] : ["someone else"];
        neat.debugMode = debug;
        online.Run.Frame();
        Assert.Equal(active, plugin.ActiveSelf);
        Assert.Equal(listed, neat.testingDevice);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_store_flavour_is_written_at_creation(bool amazon, int stored)
    {
        var go = new GameObject("Store");
        // The object stays inactive until amazonStore is set, so the component wakes with the
        // final value. The default of -1 below tells a missing key from a stored 0.
        go.SetActive(false);
        go.AddComponent<AmazonStoreChecker>().amazonStore = amazon;
        go.SetActive(true);
        Assert.Equal(stored, Prefs.GetInt(AmazonStoreChecker.PrefsKey, -1));
    }

    [Fact]
    public void Settings_come_from_the_file_and_the_environment_wins_and_bad_values_are_dropped()
    {
        DataFolder.WriteBytes(OnlineSettings.FileName, System.Text.Encoding.UTF8.GetBytes(
            "{\"serverUrl\":\"javascript:alert(1)\",\"mailingHost\":\"us1.mail.example\",\"mailingKey\":\"from-file\",\"mailingListIOS\":\"ios-list\"}"));
        Environment.SetEnvironmentVariable("SUDSY_MAILING_KEY", "from-env");
        var settings = OnlineSettings.Load();
        Assert.Null(settings.ServerUrl);
        Assert.Equal("us1.mail.example", settings.MailingHost);
        Assert.Equal("from-env", settings.MailingKey);
        // The iOS list is the second of three positions, and a list that is not configured stays
        // as an empty string.
        Assert.Equal(["", "ios-list", ""], settings.MailingListIds);
        Assert.DoesNotContain("from-env", settings.ToString());

        // A host with a path or query is dropped whole. The result is null although the file still
        // holds a valid host, so a bad variable does not fall back to the file.
        Environment.SetEnvironmentVariable("SUDSY_MAILING_HOST", "evil.example/path?x=");
        Assert.Null(OnlineSettings.Load().MailingHost);
    }
}
