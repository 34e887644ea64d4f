using Sudsy.Content;

namespace Sudsy.Game.Tests.Menu;

/// <summary>The parents' page of the real menu takes a downloaded text of any length and keeps it inside its frame, above the rate note.</summary>
public class ParentsPageTextTests
{
    const string Paragraph = "<p>Every room has its own tools and its own little surprises to find, so play it together.</p>";

    [Theory]
    [InlineData(2, false, false)]
    [InlineData(9, true, false)]
    [InlineData(80, true, true)]
    public void A_downloaded_text_of_any_length_ends_above_the_rate_note(int paragraphs, bool smaller, bool cut)
    {
        using var stage = new MenuStage(MenuParts.MenuScene);
        stage.Settle(1f);
        var page = EngineObject.FindObjectOfType<GrownUpsManager>()!;
        var shows = EngineObject.FindObjectOfType<ParentsPageText>()!;
        float built = shows.text!.LineHeight;
        page.grownUpsContent = string.Concat(Enumerable.Repeat(Paragraph, paragraphs)) + "<p>The end.</p>";
        page.grownUpsGoogle = "https://store.example/review";
        page.LoadGrownUps();
        stage.Run.Frames(2);

        var text = shows.text!;
        var note = MenuStage.Get<TextRenderer>("RateNote");
        Assert.True(text.Bounds.Min.Y >= note.Bounds.Max.Y, $"the text ends at {text.Bounds.Min.Y}, over the rate note from {note.Bounds.Max.Y}");
        Assert.Equal(smaller, text.LineHeight < built);
        Assert.True(text.LineHeight >= built * ParentsPageText.SmallestShrink);
        Assert.StartsWith("Every room", text.Text);
        Assert.Equal(cut, text.Text.EndsWith('…'));
        Assert.Equal(!cut, text.Text.EndsWith("The end.", StringComparison.Ordinal));
    }

    /// <summary>
    /// A huge downloaded text (a broken or hostile server) is cut to what the frame could ever hold before it
    /// is fitted, so fitting it measures no more than a page's worth at a time (it took seconds of one frame).
    /// </summary>
    [Fact]
    public void A_huge_downloaded_text_is_fitted_from_no_more_than_a_page_s_worth()
    {
        using var stage = new MenuStage(MenuParts.MenuScene);
        stage.Settle(1f);
        var page = EngineObject.FindObjectOfType<GrownUpsManager>()!;
        var shows = EngineObject.FindObjectOfType<ParentsPageText>()!;
        int longest = 0;
        Func<string, float, float, Vector2>? recorder = null;
        recorder = (text, lineHeight, wrapWidth) =>
        {
            longest = Math.Max(longest, text.Length);
            TextLayout.Measurer = null;
            try { return TextLayout.Measure(text, lineHeight, wrapWidth); }
            finally { TextLayout.Measurer = recorder; }
        };
        TextLayout.Measurer = recorder;
        try
        {
            page.grownUpsContent = "<p>" + string.Concat(Enumerable.Repeat("Play together and name the tools. ", 6000)) + "</p>";
            page.LoadGrownUps();
            stage.Run.Frames(2);
        }
        finally { TextLayout.Measurer = null; }

        Assert.InRange(longest, 1, 10_000);
        Assert.StartsWith("Play together", shows.text!.Text);
        Assert.EndsWith("…", shows.text.Text);
    }

    /// <summary>
    /// A stored list written out over indented lines shows the same paragraphs as one written on a single
    /// line: the white space of the file's layout opens no gaps on the page.
    /// </summary>
    [Theory]
    [InlineData("<content>&lt;p&gt;One.&lt;/p&gt;&lt;p&gt;Two.&lt;/p&gt;</content>")]
    [InlineData("<content>\n    <![CDATA[\n      <p>One.</p>\n      <p>Two.</p>\n    ]]>\n  </content>")]
    [InlineData("<content><![CDATA[<p>\r\n\tOne.\r\n</p>\r\n\r\n<p>\r\n\tTwo.\r\n</p>]]></content>")]
    public void A_stored_list_laid_out_over_indented_lines_shows_its_paragraphs_as_written_on_one(string content)
    {
        using var stage = new MenuStage(MenuParts.MenuScene, (MenuStage.StoredParentsList, $"<data>\n  <title>T</title>\n  {content}\n</data>"));
        stage.Settle(1f);
        var shows = EngineObject.FindObjectOfType<ParentsPageText>()!;
        Assert.Equal("One.\n\nTwo.", shows.text!.Text);
    }
}
