using Sudsy.Content;
using Sudsy.Game.Tests.Localisation;

namespace Sudsy.Game.Tests.Parents;

/// <summary>
/// The parents' area scrolls as a touch page does: a drag anywhere in its window moves the page with the
/// finger, a tap on a button presses it, the wheel turns it, and in every language each button and the
/// last line can be brought fully into view.
/// </summary>
public sealed class ParentsAreaScrollTests : IDisposable
{
    static readonly (string variable, string url)[] Links =
    [
        ("SUDSY_PARENTS_WEBSITE_URL", "https://example.org/"),
        ("SUDSY_PARENTS_FACEBOOK_URL", "https://example.org/facebook"),
        ("SUDSY_PARENTS_INSTAGRAM_URL", "https://example.org/instagram"),
    ];

    readonly HeadlessRun run;
    readonly GrownUps area;

    public ParentsAreaScrollTests()
    {
        foreach (var (variable, url) in Links) Environment.SetEnvironmentVariable(variable, url);
        ContentCatalog.RegisterAll();
        run = HeadlessRun.Start(ParentsDemoScene.Name);
        run.Frames(2);
        area = GrownUps.Instance!;
    }

    public void Dispose()
    {
        run.Dispose();
        foreach (var (variable, _) in Links) Environment.SetEnvironmentVariable(variable, null);
    }

    RectTransform Content => area.m_SlideContent!;
    Rect Window => Content.Transform.Parent!.GameObject.GetComponent<RectTransform>()!.ScreenRect;
    float Scrolled => Content.AnchoredPosition.Y;
    float Range => Content.Size.Y - Window.Height / Content.ScreenScale;

    void Open(SystemLanguage language = SystemLanguage.English)
    {
        LanguageManager.Instance!.ChangeLanguage(language, false);
        area.ShowDialog(true);
        run.Seconds(1f);
    }

    static RectTransform Rect(string path) => GameObject.Find(GrownUps.ContentTemplate)!.Transform.Find(path)!.GameObject.GetComponent<RectTransform>()!;

    List<UIButton> Buttons() => Content.GetComponentsInChildren<UIButton>();

    static bool Inside(Rect outer, Rect inner)
        => inner.X >= outer.X - 0.01f && inner.XMax <= outer.XMax + 0.01f && inner.Y >= outer.Y - 0.01f && inner.YMax <= outer.YMax + 0.01f;

    /// <summary>Drags the page by that many screen pixels (positive: the finger moves up), holding still before the release so it does not coast.</summary>
    void DragBy(Vector2 from, float up)
    {
        run.Drag(from, from + new Vector2(0f, up), frames: 30, release: false);
        run.Frames(10);
        run.Release();
        run.Frame();
    }

    /// <summary>Drags from the middle of the window until the rectangle is fully inside it, or the page stops.</summary>
    void DragIntoView(RectTransform target)
    {
        for (int attempt = 0; attempt < 40 && !Inside(Window, target.ScreenRect); attempt++)
        {
            var window = Window;
            var rect = target.ScreenRect;
            float need = rect.Y < window.Y ? window.Y - rect.Y + 4f : rect.YMax > window.YMax ? window.YMax - rect.YMax - 4f : 0f;
            float before = Scrolled;
            DragBy(window.Center - new Vector2(0f, Math.Sign(need) * window.Height * 0.3f), Math.Clamp(need, -window.Height * 0.5f, window.Height * 0.5f));
            if (Scrolled == before) break;
        }
    }

    public static TheoryData<string, float> DragStarts => new()
    {
        { "text", 260f },
        { "gap", 260f },
        { "button", -180f },
    };

    [Theory]
    [MemberData(nameof(DragStarts))]
    public void A_drag_from_text_a_gap_or_a_button_moves_the_page_with_the_finger_and_presses_nothing(string start, float up)
    {
        Open();
        var intro = Rect("GrownUps_Intro").ScreenRect;
        var next = Rect("GrownUps_Content2").ScreenRect;
        Vector2 from;
        if (start == "button")
        {
            DragIntoView(Rect("Social/Facebook"));
            from = Rect("Social/Facebook").ScreenRect.Center;
        }
        else from = start == "text" ? intro.Center : new Vector2(intro.Center.X, (intro.Y + next.YMax) * 0.5f);
        Assert.True(Window.Contains(from));
        if (start == "gap") Assert.False(intro.Contains(from) || next.Contains(from), "the point lies between two paragraphs");

        float before = Scrolled;
        DragBy(from, up);

        Assert.Equal(up / Content.ScreenScale, Scrolled - before, 0.5f);
        Assert.Empty(run.Backend.OpenedUrls);
    }

    [Fact]
    public void A_tap_on_a_button_presses_it_and_the_wheel_scrolls_within_both_ends()
    {
        Open();
        Assert.True(Range > 0f, "the page is longer than its window");
        var middle = Window.Center;
        run.TurnWheel(middle, -2f);
        Assert.Equal(2 * 100f, Scrolled, 2);
        run.TurnWheel(middle, 1f);
        Assert.Equal(100f, Scrolled, 2);
        run.TurnWheel(middle, -1000f);
        Assert.Equal(Range, Scrolled, 2);
        run.TurnWheel(middle, 1000f);
        Assert.Equal(0f, Scrolled, 2);
        // Over the header, outside the window, the wheel turns nothing.
        run.TurnWheel(new Vector2(middle.X, Window.YMax + 20f), -3f);
        Assert.Equal(0f, Scrolled);

        var instagram = Rect("Social/Instagram");
        DragIntoView(instagram);
        run.Tap(instagram.ScreenRect.Center);
        Assert.Equal([new Uri("https://example.org/instagram")], run.Backend.OpenedUrls);
    }

    [Fact]
    public void What_lies_outside_the_window_is_clipped_to_it()
    {
        Open();
        run.TurnWheel(Window.Center, -4f);
        var texts = ScreenDrawList.Current.Commands.Where(c => c.Kind == ScreenDrawList.Kind.Text && c.Text == LanguageManager.Instance!.GetTextValue("GrownUps_Footer", out _)).ToList();
        Assert.Single(texts);
        Assert.Equal(Window, texts[0].Clip);
    }

    /// <summary>
    /// Left at its end in one language and opened again in one whose page is shorter (the console's language
    /// buttons), the page ends at the window's bottom: no empty gap stands below its last button.
    /// </summary>
    [Fact]
    public void Opened_again_in_a_language_with_a_shorter_page_it_still_ends_at_the_window_s_bottom()
    {
        Open();
        float englishRange = Range;
        run.TurnWheel(Window.Center, -1000f);
        Assert.Equal(englishRange, Scrolled, 2);
        area.OnBack();
        run.Seconds(1f);

        Open(SystemLanguage.Arabic);
        Assert.True(Range < englishRange - 10f, $"the Arabic page is shorter ({Range} against {englishRange})");
        Assert.Equal(Range, Scrolled, 2);
    }

    [Theory]
    [MemberData(nameof(TableLanguages.Each), MemberType = typeof(TableLanguages))]
    public void In_every_language_each_button_and_the_last_line_can_be_scrolled_fully_into_view(SystemLanguage language)
    {
        Open(language);
        var buttons = Buttons();
        Assert.Equal(3, buttons.Count);
        var pressed = new List<string>();
        foreach (var button in buttons)
        {
            DragIntoView(button.Rect);
            Assert.True(Inside(Window, button.Rect.ScreenRect), $"{button.Name} can be brought fully into view");
            run.Tap(button.Rect.ScreenRect.Center);
            Assert.Equal(pressed.Count + 1, run.Backend.OpenedUrls.Count);
            pressed.Add(run.Backend.OpenedUrls[^1].ToString());
        }
        Assert.Equal(Links.Select(l => l.url).Order(), pressed.Order());

        // The last line: the thank-you text as laid out, at the very end of the page.
        run.TurnWheel(Window.Center, -1000f);
        var thanks = Rect("Footer/Thanks");
        var text = thanks.GameObject.GetComponent<UIText>()!;
        var box = thanks.ScreenRect;
        float textHeight = TextLayout.Measure(text.ShownText, text.FontSize, box.Width / thanks.ScreenScale).Y * thanks.ScreenScale;
        Assert.True(textHeight <= box.Height, $"the thank-you line fits its box in {language}");
        Assert.True(Inside(Window, box), $"the thank-you line is fully in view at the end of the page in {language}");
        var last = Content.GetComponentsInChildren<RectTransform>().Where(r => r.GameObject.ActiveInHierarchy).Min(r => r.ScreenRect.Y);
        Assert.True(last >= Window.Y - 0.01f, "nothing of the page lies below the window at its end");
    }
}
