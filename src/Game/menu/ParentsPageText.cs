/// <summary>Shows the parents' page text whenever the page takes a new one.</summary>
public class ParentsPageText : Component
{
    public GrownUpsManager? page;
    public TextRenderer? text;

    protected override void OnFrame()
    {
        if (!page || !text || text!.Text == page!.content) return;
        text.Text = page.content;
    }
}
