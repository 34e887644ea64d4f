using System.Collections;
using Sudsy.Engine;

namespace Mirravel.Services.Utils;

/// <summary>
/// A frames-per-second read-out for quality control, in the top-left corner. It shows the rounded mean
/// of the last ten frames' rates, refreshed once a second, and lives across scene loads once created.
/// </summary>
public sealed class FpsCounter : Component
{
    const int FRAME_COUNT_TO_AVERAGE_FROM = 10;
    const float UPDATE_INTERVAL = 1f;

    static FpsCounter? instance;

    readonly Queue<float> frameTimes = new(FRAME_COUNT_TO_AVERAGE_FROM);
    readonly WaitForSeconds wait = new(UPDATE_INTERVAL);
    /// <summary>The label rectangle in screen pixels from the top left.</summary>
    readonly Rect rect = new(10, 10, 200, 200);
    Color styleColor = Color.White;
    float styleFontSize = 18f;
    string fps = "";

    // A new runtime (a test, a tool) starts without the previous one's counter.
    static FpsCounter() => Runtime.Created += static _ => instance = null;

    /// <summary>The read-out; empty until ten frames have been measured.</summary>
    public string Fps => fps;

    /// <summary>The one counter: created on the first call, kept across scene loads.</summary>
    public static FpsCounter Instantiate()
    {
        if (instance != null) return instance;
        var go = new GameObject("FpsCounter");
        instance = go.AddComponent<FpsCounter>();
        EngineObject.KeepAlive(go);
        return instance;
    }

    protected override void OnStarted()
    {
        styleColor = new Color(0f, 0f, 1f, 1f);
        styleFontSize = Screen.Height / 30;
        StartRoutine(UpdateFpsLoop());
    }

    protected override void OnFrame()
    {
        // A frame of no measurable length has no rate; counting it as infinite would spoil the mean.
        float seconds = Time.UnscaledDeltaTime;
        if (seconds <= 0f) return;
        if (frameTimes.Count == FRAME_COUNT_TO_AVERAGE_FROM) frameTimes.Dequeue();
        frameTimes.Enqueue(1f / seconds);
    }

    IEnumerator UpdateFpsLoop()
    {
        while (true)
        {
            if (frameTimes.Count == FRAME_COUNT_TO_AVERAGE_FROM) fps = MeanRate().ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return wait;
        }
    }

    int MeanRate()
    {
        float sum = 0f;
        foreach (var rate in frameTimes) sum += rate;
        return (int)MathF.Round(sum / FRAME_COUNT_TO_AVERAGE_FROM, MidpointRounding.ToEven);
    }

    protected override void OnGuiPass()
    {
        var (color, size) = (Gui.TextColor, Gui.FontSize);
        Gui.TextColor = styleColor;
        Gui.FontSize = styleFontSize;
        Gui.Label(rect, fps);
        Gui.TextColor = color;
        Gui.FontSize = size;
    }
}
