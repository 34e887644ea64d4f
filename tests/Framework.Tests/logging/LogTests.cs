/*
 * Checks what Log sends to the engine console and to its events, and in which order. The
 * constructor hooks a recorder to each event and to EngineLog, and the recorders append tagged
 * strings to one shared list, so order can be compared across channels. LogCapture keeps the full
 * console messages for tests that look at the wording.
 */
using Mirravel.Services.Utils.Logging;

namespace Sudsy.Framework.Tests.Logging;

public sealed class LogTests : IDisposable
{
    readonly List<string> events = new();
    readonly LogCapture console = new(LogLevel.Debug);

    public LogTests()
    {
        Log.infoEvent += OnInfo;
        Log.warningEvent += OnWarning;
        Log.errorEvent += OnError;
        Log.exceptionEvent += OnException;
        Log.setCustomKeyEvent += OnCustomKey;
        EngineLog.MessageLogged += OnConsole;
    }

    /// <summary>
    /// The events are static and outlive the test instance. A handler left attached would keep
    /// receiving messages logged by later tests.
    /// </summary>
    public void Dispose()
    {
        Log.infoEvent -= OnInfo;
        Log.warningEvent -= OnWarning;
        Log.errorEvent -= OnError;
        Log.exceptionEvent -= OnException;
        Log.setCustomKeyEvent -= OnCustomKey;
        EngineLog.MessageLogged -= OnConsole;
        console.Dispose();
    }

    void OnInfo(string m) => events.Add("info:" + m);
    void OnWarning(string m) => events.Add("warning:" + m);
    void OnError(string m) => events.Add("error:" + m);
    void OnException(Exception e) => events.Add("exception:" + e.Message);
    void OnCustomKey(Log.CustomKey k) => events.Add($"key:{k.key}={k.value}");
    /// <summary>
    /// Only the level is recorded here, because the console text can differ from the event's text
    /// when a context is given.
    /// </summary>
    void OnConsole(LogLevel level, string m) => events.Add($"console:{level}");

    /// <summary>
    /// Parts of the expected string are split at | and compared in order. Debug has a single part
    /// because it raises no event.
    /// </summary>
    [Theory]
    [InlineData(LogT.Debug, "console:Debug")]
    [InlineData(LogT.Info, "console:Info|info:m")]
    [InlineData(LogT.Warning, "console:Warning|warning:m")]
    [InlineData(LogT.Error, "console:Error|error:m")]
    [InlineData(LogT.Exception, "console:Exception|exception:m")]
    public void Each_level_writes_the_console_then_raises_its_event(LogT level, string expected)
    {
        Log.LogT("m", level);
        Assert.Equal(expected.Split('|'), events);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    public void A_level_outside_the_enumeration_raises_and_writes_nothing(int level)
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => Log.LogT("m", (LogT)level));
        Assert.Equal("logT", e.ParamName);
        Assert.Equal((LogT)level, e.ActualValue);
        // The level is checked before anything is sent, so a rejected call leaves neither a
        // console line nor an event.
        Assert.Empty(events);
    }

    [Fact]
    public void Error_with_context_announces_the_key_first_and_raises_the_bare_message()
    {
        Log.Error("M", "K", "V");
        // The context reaches the key event and the console text, but the error event carries M
        // alone.
        Assert.Equal(new[] { "key:K=V", "console:Error", "error:M" }, events);
        Assert.Equal("M. Context=[K, V]", Assert.Single(console.Entries).Message);
    }

    [Fact]
    public void Error_with_null_context_joins_empty_texts()
    {
        Log.Error("M", null, null);
        Assert.Equal("M. Context=[, ]", Assert.Single(console.Entries).Message);
    }

    [Fact]
    public void Exception_with_context_wraps_for_the_console_and_passes_the_original_on()
    {
        var original = new InvalidOperationException("E");
        Exception? passed = null;
        // Kept in a variable so that the same delegate can be removed in the finally block, even
        // if the call throws.
        Action<Exception> keep = e => passed = e;
        Log.exceptionEvent += keep;
        try { Log.Exception(original, "K", "V"); }
        finally { Log.exceptionEvent -= keep; }
        Assert.Same(original, passed);
        Assert.Equal(new[] { "key:K=V", "console:Exception", "exception:E" }, events);
        var entry = Assert.Single(console.Entries).Message;
        // The console receives a new exception whose message is the context and whose text
        // includes the inner one, while subscribers get the very instance that was passed in.
        Assert.StartsWith("System.Exception: Context=[K, V]", entry);
        Assert.Contains("InvalidOperationException: E", entry);
    }

    [Fact]
    public void Debug_raises_no_event_and_a_handler_added_twice_runs_twice()
    {
        Log.Debug(42);
        // The context given here shows up in neither the warning event nor a key event.
        Log.Warning("w", "ctx");
        // The constructor already added this handler, so "i" is recorded twice. The removal below
        // takes away one registration, and "j" is recorded once.
        Log.infoEvent += OnInfo;
        Log.Info("i");
        Log.infoEvent -= OnInfo;
        Log.Info("j");
        Assert.Equal(new[] { "console:Debug", "console:Warning", "warning:w", "console:Info", "info:i", "info:i", "console:Info", "info:j" }, events);
    }
}
