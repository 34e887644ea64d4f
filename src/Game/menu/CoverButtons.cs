/// <summary>
/// Turns the covers that <see cref="ImagePlacer"/> laid out into link buttons under the page's content
/// object (page units are world units there), shows the page's two captions as the layout asks, and
/// tells the page's scroll how far the covers reach.
/// </summary>
public class CoverButtons : Component
{
    public ImagePlacer? imagePlacer;
    public GameObject? moreGamesText;
    public GameObject? freeGamesText;
    public int sortingOrder;
    public PageScroll? scroll;

    /// <summary>Page units the first caption reaches above its centre.</summary>
    const float CaptionHalfHeight = 0.6f;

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
        if (scroll) ReportExtent(layout);
    }

    void ReportExtent(List<CoverPlacement> layout)
    {
        float top = 0f, bottom = 0f;
        if (moreGamesText && moreGamesText!.ActiveSelf) top = moreGamesText.Transform.LocalPosition.Y + CaptionHalfHeight;
        for (int i = 0; i < layout.Count; i++)
        {
            var cover = layout[i];
            top = MathF.Max(top, cover.AnchoredPosition.Y + cover.Size.Y * 0.5f);
            bottom = MathF.Min(bottom, cover.AnchoredPosition.Y - cover.Size.Y * 0.5f);
        }
        scroll!.SetExtent(top, bottom);
    }

    GameObject Cover(CoverPlacement cover)
    {
        var go = new GameObject(cover.Name, imagePlacer!.Transform) { Layer = GameLayers.Touch };
        go.Transform.LocalPosition = new Vector3(cover.AnchoredPosition, -0.1f);
        var picture = Sprite.Create(cover.Picture);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = picture;
        renderer.SortingOrder = sortingOrder;
        // The picture fits its place without being stretched: covers of another shape keep their look.
        var size = picture.WorldSize;
        if (size.X > 0f && size.Y > 0f)
        {
            float fit = MathF.Min(cover.Size.X / size.X, cover.Size.Y / size.Y);
            go.Transform.LocalScale = new Vector3(fit, fit, 1f);
        }
        go.AddComponent<BoxCollider2D>().Size = size;
        go.AddComponent<Touch>();
        var button = go.AddComponent<WebLinkButton>();
        button.scroll = scroll;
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
