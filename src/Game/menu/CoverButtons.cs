/// <summary>
/// Turns the covers that <see cref="ImagePlacer"/> laid out into link buttons under the page's content
/// object (page units are world units there), and shows the page's two captions as the layout asks.
/// </summary>
public class CoverButtons : Component
{
    public ImagePlacer? imagePlacer;
    public GameObject? moreGamesText;
    public GameObject? freeGamesText;
    public int sortingOrder;

    readonly List<GameObject> shown = new();
    List<CoverPlacement>? shownLayout;
    int shownCount = -1;

    protected override void OnFrame()
    {
        if (!imagePlacer) return;
        var layout = imagePlacer!.createdImageButtons;
        if (ReferenceEquals(layout, shownLayout) && layout.Count == shownCount) return;
        shownLayout = layout;
        shownCount = layout.Count;
        Rebuild(layout);
    }

    void Rebuild(List<CoverPlacement> layout)
    {
        for (int i = 0; i < shown.Count; i++) Destroy(shown[i]);
        shown.Clear();
        if (moreGamesText) moreGamesText!.SetActive(imagePlacer!.moreGamesTextShown);
        if (freeGamesText)
        {
            freeGamesText!.SetActive(imagePlacer!.freeGamesTextShown);
            freeGamesText.Transform.LocalPosition = new Vector3(imagePlacer.freeGamesTextPosition, freeGamesText.Transform.LocalPosition.Z);
        }
        for (int i = 0; i < layout.Count; i++) shown.Add(Cover(layout[i]));
    }

    GameObject Cover(CoverPlacement cover)
    {
        var go = new GameObject(cover.Name, imagePlacer!.Transform) { Layer = Layers.Touch };
        go.Transform.LocalPosition = new Vector3(cover.AnchoredPosition, -0.1f);
        var picture = Sprite.Create(cover.Picture);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = picture;
        renderer.SortingOrder = sortingOrder;
        var size = picture.WorldSize;
        if (size.X > 0f && size.Y > 0f) go.Transform.LocalScale = new Vector3(cover.Size.X / size.X, cover.Size.Y / size.Y, 1f);
        go.AddComponent<BoxCollider2D>().Size = size;
        go.AddComponent<Touch>();
        var button = go.AddComponent<WebLinkButton>();
        button.normalSize = go.Transform.LocalScale;
        button.onMouseDownSize = go.Transform.LocalScale * 0.9f;
        if (cover.Link is not null)
        {
            button.link = go.AddComponent<GoToWebPage>();
            button.link.url = cover.Link;
        }
        return go;
    }
}
