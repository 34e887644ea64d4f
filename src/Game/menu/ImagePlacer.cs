/// <summary>
/// The covers of the "MoreApps" page: the download fills the three parallel lists and the featured count,
/// and the layout places the header cover alone at its own place, the featured covers two per row, the
/// second caption below them with one row of space, and the other covers two per row. The page's widgets
/// are made from <see cref="createdImageButtons"/> and the two caption states.
/// </summary>
public class ImagePlacer : Component
{
    // Page units: the second caption stands this far below the last featured row, the next covers twice as far.
    const float CaptionGap = 2.7f;

    public List<Texture2D> imageList = new();
    public List<string> imageNames = new();
    public List<string> imageUrls = new();

    /// <summary>Featured covers after the header cover.</summary>
    public int howManyGlimmerbundApps;

    public Vector2 firstPosition;
    public Vector2 firstSize;
    public float column1X;
    public float column2X;
    public float rows1Y;

    /// <summary>Step from one row to the next, added to y (negative when rows go down).</summary>
    public float rowsDelta;

    public Vector2 otherSizes;

    /// <summary>The x of the first caption, which the second caption shares.</summary>
    public float moreGamesTextX;

    public List<CoverPlacement> createdImageButtons = new();
    public bool moreGamesTextShown;
    public bool freeGamesTextShown;
    public Vector2 freeGamesTextPosition;

    protected override void OnStarted() => CreateButtons();

    public void CreateButtons()
    {
        createdImageButtons = new List<CoverPlacement>(imageList.Count);
        float y = 0f;
        int k = 1;
        for (int i = 0; i < imageList.Count; i++)
        {
            moreGamesTextShown = true;
            Vector2 position, size = otherSizes;
            float next = y;
            if (i == 0)
            {
                size = firstSize;
                position = firstPosition;
                next = rows1Y;
            }
            else if (i <= howManyGlimmerbundApps)
            {
                position = new Vector2(i % 2 == 1 ? column1X : column2X, y);
                if (i % 2 == 0 || i == howManyGlimmerbundApps) next = y + rowsDelta;
            }
            else
            {
                position = new Vector2(k % 2 == 1 ? column1X : column2X, y);
                if (k % 2 == 0) next = y + rowsDelta;
                k++;
            }
            if (i == howManyGlimmerbundApps && i != 0)
            {
                freeGamesTextShown = true;
                freeGamesTextPosition = new Vector2(moreGamesTextX, next - rowsDelta - CaptionGap);
                next -= rowsDelta + 2 * CaptionGap;
            }
            y = next;
            createdImageButtons.Add(new CoverPlacement(i, imageNames[i], imageList[i], LinkAt(i), position, size));
        }
    }

    /// <summary>A cover opens its link only when it is an absolute http or https address.</summary>
    string? LinkAt(int index)
    {
        var link = index < imageUrls.Count ? imageUrls[index].Trim() : "";
        if (link.Length == 0) return null;
        if (WebAddress.Parse(link) is not null) return link;
        EngineLog.Warning($"The cover {imageNames[index]} has a link that is not an http or https address; it opens nothing.");
        return null;
    }

    public void CleanDrawPlace()
    {
        createdImageButtons.Clear();
        imageList.Clear();
        imageNames.Clear();
        imageUrls.Clear();
        howManyGlimmerbundApps = 0;
        moreGamesTextShown = false;
        freeGamesTextShown = false;
    }

    public void Redraw() => CreateButtons();
}
