using Sudsy.Content;

namespace Sudsy.Game.Tests.Parents;

/// <summary>
/// The parents' area shows a button only for a page that is configured, and closes up around the hidden
/// ones: no empty row, no empty space under the thank-you line, a lone button in the middle of its row.
/// </summary>
public sealed class ParentsAreaLinksTests
{
    static readonly string[] Variables = ["SUDSY_PARENTS_WEBSITE_URL", "SUDSY_PARENTS_FACEBOOK_URL", "SUDSY_PARENTS_INSTAGRAM_URL"];
    static readonly string[] Buttons = ["Footer/WebSiteUrlButton", "Social/Facebook", "Social/Instagram"];
    /// <summary>The most room between two things of the page, and below the last: the spacing of the page and of its footer.</summary>
    const float MostSpace = 2 * 18f + 0.5f;

    /// <summary>Which of the website, Facebook and Instagram pages are configured.</summary>
    public static TheoryData<bool, bool, bool> Configurations() => new()
    {
        { false, false, false },
        { true, true, true },
        { false, true, false },
        { true, false, false },
        { true, false, true },
    };

    [Theory]
    [MemberData(nameof(Configurations))]
    public void Only_configured_pages_have_a_button_and_the_page_closes_up_around_the_rest(bool website, bool facebook, bool instagram)
    {
        bool[] configured = [website, facebook, instagram];
        for (int i = 0; i < Variables.Length; i++) Environment.SetEnvironmentVariable(Variables[i], configured[i] ? "https://example.org/" + i : null);
        ContentCatalog.RegisterAll();
        using var run = HeadlessRun.Start(ParentsDemoScene.Name);
        try
        {
            run.Frames(2);
            var area = GrownUps.Instance!;
            area.ShowDialog(true);
            run.Seconds(1f);
            var page = GameObject.Find(GrownUps.ContentTemplate)!.Transform;
            for (int i = 0; i < Buttons.Length; i++)
                Assert.Equal(configured[i], page.Find(Buttons[i])!.GameObject.ActiveInHierarchy);

            // Everything shown, in canvas units from the top of the page: the texts, the thank-you line and the shown buttons.
            var content = area.m_SlideContent!;
            float scale = content.ScreenScale, top = content.ScreenRect.YMax;
            var shown = Enumerable.Range(0, page.ChildCount).Select(i => page.GetChild(i)).Where(c => c.GameObject.GetComponent<UIText>() is not null)
                .Append(page.Find("Footer/Thanks")!).Concat(Buttons.Select(b => page.Find(b)!))
                .Where(t => t.GameObject.ActiveInHierarchy).Select(t => t.GameObject.GetComponent<RectTransform>()!.ScreenRect).ToList();
            // Side by side things share a line; from each line to the next, and below the last, there is never more than the spacing.
            var lines = shown.GroupBy(r => MathF.Round((top - r.YMax) / scale)).OrderBy(g => g.Key).ToList();
            float end = 0f;
            foreach (var line in lines)
            {
                Assert.InRange(line.Key - end, 0f, MostSpace);
                end = (top - line.Min(r => r.Y)) / scale;
                // A line is centred on the page, a lone button included.
                Assert.Equal(content.ScreenRect.Center.X, (line.Min(r => r.X) + line.Max(r => r.XMax)) * 0.5f, 0.5f);
            }
            Assert.InRange(content.Size.Y - end, 0f, MostSpace);
        }
        finally
        {
            foreach (var variable in Variables) Environment.SetEnvironmentVariable(variable, null);
        }
    }
}
