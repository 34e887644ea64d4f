/// <summary>
/// Shows the parents' page text whenever the page takes a new one, with an empty line between paragraphs
/// so that grown-ups can read it at a glance.
/// </summary>
public class ParentsPageText : Component
{
    public GrownUpsManager? page;
    public TextRenderer? text;
    string shownContent = "";

    protected override void OnFrame()
    {
        if (!page || !text || shownContent == page!.content) return;
        shownContent = page.content;
        text!.Text = Spaced(shownContent);
    }

    public static string Spaced(string content) => content.Trim('\n').Replace("\n", "\n\n", StringComparison.Ordinal);
}
