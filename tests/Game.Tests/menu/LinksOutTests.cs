/*
 * Plays the ways from the menu to the grown-ups page, the review page and the cover links, and
 * checks that the KidLock gate stands before them. OnMoreApps brings a MenuStage to the more apps
 * page, optionally with a stored parents list, and a test then taps by object name and solves the
 * gate with Answer. Results are read from the shared static SceneDivider.whichScreen and from the
 * addresses the headless backend recorded as opened. AddCovers fills the page where a test needs
 * covers without a download.
 */
using Mirravel.Services.DevConsole;
using Sudsy.Content;

namespace Sudsy.Game.Tests.Menu;

/// <summary>Every way out of the app from the menu's pages waits behind the parental gate, played through the real touch path.</summary>
public class LinksOutTests
{
    static Vector2 Centre(Transform t) => t.GameObject.GetComponent<RectTransform>()!.ScreenRect.Center;

    /// <summary>
    /// Looks up the expected digits for the question the gate shows now and taps the panel child
    /// named after each digit. The question is read anew on each call, so a second call still fits
    /// if the gate has changed it. The wrong answer is 11, or 22 when 11 happens to be right, so it
    /// can't pass by chance.
    /// </summary>
    static void Answer(MenuStage stage, KidLock gate, bool right = true)
    {
        var answer = gate.m_Answers[gate.m_QuestionID];
        if (!right) answer = answer == "11" ? "22" : "11";
        foreach (var digit in answer) stage.Run.Tap(Centre(gate.m_Panel!.Transform.Find(digit.ToString())!));
        stage.Run.Seconds(0.5f);
    }

    /// <summary>
    /// The pair is the storage key and the XML kept under it. The review text goes in as it is, so
    /// it must not hold characters that XML reserves, such as a bare ampersand.
    /// </summary>
    internal static (string, string) ParentsList(string review)
        => (MenuStage.StoredParentsList, $"<data><title>T</title><content>&lt;p&gt;Hello&lt;/p&gt;</content><review_url_google>{review}</review_url_google></data>");

    /// <summary>
    /// The caller owns the returned stage and must dispose it. The page name changes before things
    /// have come to rest, hence the second Settle before a test taps anything.
    /// </summary>
    internal static MenuStage OnMoreApps(params (string, string)[] stored)
    {
        var stage = new MenuStage(MenuParts.MenuScene, stored);
        stage.Settle();
        stage.Tap("MoreAppsButton");
        Assert.True(stage.Until(() => SceneDivider.whichScreen == MenuScreens.MoreApps, 3f));
        stage.Settle();
        return stage;
    }

    [Fact]
    public void The_more_apps_padlock_and_the_rate_button_each_open_only_through_the_gate()
    {
        using var stage = OnMoreApps(ParentsList("https://store.example/review"));
        var gate = KidLock.Instance!;
        stage.Tap("ToParentsPage");
        stage.Run.Seconds(1f);
        Assert.True(gate.IsShown);
        Assert.Equal(MenuScreens.MoreApps, SceneDivider.whichScreen);
        Answer(stage, gate, right: false);
        Assert.Equal(MenuScreens.MoreApps, SceneDivider.whichScreen);
        // The gate is still open after the wrong digits, so the right ones are tapped without
        // touching the padlock again.
        Answer(stage, gate);
        Assert.True(stage.Until(() => SceneDivider.whichScreen == MenuScreens.GrownUps, 3f));
        stage.Settle();

        Assert.True(MenuStage.Find("RateNote").ActiveInHierarchy);
        stage.Tap("Rate");
        stage.Run.Seconds(1f);
        Assert.True(gate.IsShown);
        Assert.Empty(stage.Run.Backend.OpenedUrls);
        // Leaving the gate by its back button must drop the pending link, which is why Rate has to
        // be tapped again below.
        gate.OnBack();
        stage.Run.Seconds(0.5f);
        Assert.Empty(stage.Run.Backend.OpenedUrls);

        stage.Tap("Rate");
        stage.Run.Seconds(1f);
        Answer(stage, gate);
        Assert.Equal("https://store.example/review", Assert.Single(stage.Run.Backend.OpenedUrls).ToString());
    }

    /// <summary>
    /// With no review page to open (no list stored, one without a review address, or one that is not a web
    /// address), the page shows neither the rate note nor its button, and a tap where they stand asks nothing.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("javascript:alert(1)")]
    public void The_rate_note_and_button_show_only_with_a_review_page_to_open(string? review)
    {
        using var stage = review is null ? OnMoreApps() : OnMoreApps(ParentsList(review));
        var gate = KidLock.Instance!;
        stage.Tap("ToParentsPage");
        stage.Run.Seconds(1f);
        Answer(stage, gate);
        Assert.True(stage.Until(() => SceneDivider.whichScreen == MenuScreens.GrownUps, 3f));
        stage.Settle();

        var page = EngineObject.FindObjectOfType<GrownUpsManager>()!;
        Assert.False(page.rateNote!.ActiveInHierarchy);
        var rate = page.rateAndReview!.GameObject;
        Assert.False(rate.ActiveInHierarchy);
        // The button is inactive, so the tap goes to the screen position of its rectangle.
        stage.Run.Tap(HeadlessRun.ScreenOf(rate));
        stage.Run.Seconds(1f);
        Assert.False(gate.IsShown);
        Assert.Empty(stage.Run.Backend.OpenedUrls);
    }

    /// <summary>The wheel turns the covers under the pointer as a drag does, within the page's ends, and never under a dialog.</summary>
    [Fact]
    public void The_mouse_wheel_scrolls_the_more_apps_page_but_not_under_the_gate_or_the_console()
    {
        using var stage = OnMoreApps();
        AddCovers(stage, 12);
        var content = EngineObject.FindObjectOfType<PageScroll>()!.Transform;
        var middle = HeadlessRun.ScreenOf(MenuStage.Find("cover1"));
        float top = content.LocalPosition.Y;
        // Gives the content's height after the turn. Negative notches raise it towards the bottom
        // covers; the two frames let the scroll take effect before it is read.
        float Turned(float notches)
        {
            stage.Run.TurnWheel(middle, notches);
            stage.Run.Frames(2);
            return content.LocalPosition.Y;
        }
        Assert.True(Turned(-2f) > top, "a turn towards the bottom shows the covers below");
        // A thousand notches overshoot either end, so the positions read are the page's limits,
        // and one more notch must not move it.
        float bottom = Turned(-1000f);
        Assert.Equal(bottom, Turned(-1f));
        Assert.Equal(top, Turned(1000f));

        stage.Tap("ToParentsPage");
        stage.Run.Seconds(1f);
        Assert.True(KidLock.Instance!.IsShown);
        Assert.Equal(top, Turned(-2f));
        KidLock.Instance.OnBack();
        stage.Run.Seconds(0.5f);
        DevConsole.Instance.Console.ShowPanel(true);
        stage.Run.Frames(2);
        Assert.Equal(top, Turned(-2f));
        DevConsole.Instance.Console.ShowPanel(false);
        stage.Run.Frames(2);
        // With the gate and the console closed the same turn moves the page again, which shows
        // that the two equal positions above came from the open dialogs and not from a stuck page.
        Assert.True(Turned(-2f) > top);
    }

    /// <summary>Lays out covers named "cover0", "cover1"… as if they had been downloaded.</summary>
    internal static void AddCovers(MenuStage stage, int count)
    {
        // The three lists are matched by index, so a cover needs an entry in each of them before
        // Redraw lays out the page.
        var placer = EngineObject.FindObjectOfType<ImagePlacer>()!;
        for (int i = 0; i < count; i++)
        {
            placer.imageList.Add(new Texture2D($"cover{i}", 4, 4));
            placer.imageNames.Add($"cover{i}");
            placer.imageUrls.Add("https://store.example/app");
        }
        placer.Redraw();
        stage.Run.Frames(2);
    }

    [Fact]
    public void A_cover_opens_its_page_only_after_the_right_answer()
    {
        using var stage = OnMoreApps();
        AddCovers(stage, 1);
        var gate = KidLock.Instance!;
        stage.Tap("cover0");
        stage.Run.Seconds(1f);
        Assert.True(gate.IsShown);
        Assert.Empty(stage.Run.Backend.OpenedUrls);
        Answer(stage, gate);
        Assert.Equal("https://store.example/app", Assert.Single(stage.Run.Backend.OpenedUrls).ToString());
    }
}
