using Mirravel.Services.Utils;

/// <summary>
/// Lays out the hose's steering points each frame from where its two ends are. Far apart, the hose leaves its
/// fitting and enters the handle along the full steering offsets, so it sags in a loop between them; as the
/// handle comes home to the fitting the offsets shrink to nothing, so on the holder the hose runs straight
/// from the fitting into the handle, hidden behind it, instead of folding into a tight loop. With the handle
/// nearly straight above the fitting the offsets lean apart sideways, so the loop hanging under the bracket
/// opens rather than lying on itself in a pointed fold (straight below, that fold lies behind the shower).
/// While the handle hangs below the water line (the shower held in front of the tub) the hose draws over the water
/// and the tub's front, so it is seen coming over the rim to the shower rather than ending in the water.
/// The hose is always seen joining the shower: followed back from the handle, it comes out from behind the shower
/// beside the handle or the upper half of its head, above the water it draws behind; where its loop would rise into the
/// handle from under the head (out of the spray, or out of the water), it comes down into the handle's top instead.
/// It never lies across the character's face: where its loop would, it hangs shallower, over the brow; where
/// no shallower loop clears the face, it arches a little over the head into the handle's top, or else hangs deeper,
/// under the chin. The stretch that runs down behind the shower does not count, as the shower hides it. Only with the
/// shower in front of the face, where no loop that joins the handle keeps off it, does the hose cross the face, as little as it can.
/// </summary>
public class HoseSlack : AdvancedComponent
{
    public Transform? fitting;
    /// <summary>The marker on the shower where the hose enters the handle.</summary>
    public Transform? handleMarker;
    public Transform? handle;
    public Transform? steerStart;
    public Transform? steerEnd;
    /// <summary>The full steering offsets, from the fitting and from the handle.</summary>
    public Vector3 leavesFitting;
    public Vector3 entersHandle;
    /// <summary>Up to this distance between the ends the hose runs straight; from <see cref="fullSlackDistance"/> on it sags fully.</summary>
    public float straightDistance;
    public float fullSlackDistance;
    /// <summary>
    /// How far the offsets lean apart with the handle straight above the fitting, fading out as it stands
    /// <see cref="spreadFade"/> to one side or comes down to the fitting's height.
    /// </summary>
    public float sideSpread;
    public float spreadFade;
    /// <summary>The hose's pictures (its outline and its body), drawn behind the water while the handle is above <see cref="waterLineY"/>.</summary>
    public Renderer[] ribbons = [];
    public float waterLineY;
    /// <summary>How far over the water line the water's waves hide a hose behind them, the hose's half width included.</summary>
    public float wavesHide;
    /// <summary>How much higher the ribbons sort while the handle hangs below the water line, over the tub's front.</summary>
    public int overRimOrderShift;
    /// <summary>The character's pictures of its face (eyes, nose, mouth): the hose keeps <see cref="faceMargin"/> clear of the box around them.</summary>
    public string[] facePictures = [];
    public float faceMargin;
    /// <summary>Where the hose is hidden behind the handle and behind the head, in the shower's own space.</summary>
    public Bounds behindHandle;
    public Bounds behindHead;
    /// <summary>Curve points the ribbons draw between the ends; the face is checked at each.</summary>
    public int curvePoints = 16;
    /// <summary>How much farther from the face a loop other than the one in use must keep before the hose changes to it.</summary>
    public float faceSettle;

    /// <summary>
    /// How deep the loop may hang, as shares of the full steering, tried in this order until one clears the face:
    /// shallower first, then arching (below nothing), then deeper.
    /// </summary>
    static readonly float[] SagsToTry = [1f, 0.7f, 0.45f, 0.25f, 0.1f, 0f, -0.25f, -0.5f, -1f, 1.4f, 1.8f, 2.2f, 2.6f, 3f];
    /// <summary>
    /// Steering into the handle, as shares of the full steering, tried after the loop's own for each loop depth: the hose
    /// comes down into the handle's top, more steeply the higher the shower hangs over the fitting.
    /// </summary>
    static readonly float[] EntriesFromAbove = [-0.25f, -0.5f, -1f];

    bool overRim;
    float currentSag = 1f, currentEntry = 1f;
    /// <summary>The shower's own space this frame, where the curve's points are tested against what hides them.</summary>
    Matrix4x4 toShower;
    GameObject? faceOf;
    SpriteRenderer?[] face = [];

    protected override void OnFrame()
    {
        var start = fitting!.Position;
        var end = handleMarker!.Position;
        float slack = Mathf.SmoothStep(0f, 1f, Mathf.InverseLerp(straightDistance, fullSlackDistance, Vector3.Distance(start, end)));
        float aside = Mathf.InverseLerp(0f, spreadFade, MathF.Abs(end.X - start.X)), above = Mathf.InverseLerp(0f, spreadFade, end.Y - start.Y);
        var spread = new Vector3(sideSpread * (1f - Mathf.SmoothStep(0f, 1f, aside)) * Mathf.SmoothStep(0f, 1f, above), 0f, 0f);
        handle!.Position = end;
        bool below = end.Y < waterLineY;
        toShower = handleMarker.Parent!.WorldToLocalMatrix;
        ChooseLoop(start, end, slack, spread, below);
        steerStart!.Position = start + (leavesFitting * currentSag - spread) * slack;
        steerEnd!.Position = end + (entersHandle * currentEntry + spread) * slack;
        DrawOverRimWhileBelow(below);
    }

    /// <summary>
    /// The first loop to try that is seen joining the shower and keeps off the face: each loop depth first with its own
    /// steering into the handle, then coming down into the handle's top. The loop in use stays while it still does;
    /// one tried before it must clear the face by <see cref="faceSettle"/> more, so the hose does not flick between two
    /// loops as the character breathes and sways. Where every loop that joins the shower crosses the face, the one that
    /// crosses it least; where none joins it, the full loop.
    /// </summary>
    void ChooseLoop(Vector3 start, Vector3 end, float slack, Vector3 spread, bool overWater)
    {
        bool hasFace = FaceBox(out var box);
        var wider = new Bounds(box.Center, box.Size + new Vector3(2f * faceSettle, 2f * faceSettle, 0f));
        bool beforeCurrent = true;
        int fewest = int.MaxValue;
        float bestSag = 1f, bestEntry = 1f;
        for (int i = 0; i < SagsToTry.Length; i++)
            for (int k = -1; k < EntriesFromAbove.Length; k++)
            {
                float sag = SagsToTry[i], entry = k < 0 ? sag : EntriesFromAbove[k];
                bool current = sag == currentSag && entry == currentEntry;
                if (current) beforeCurrent = false;
                var before = start + (leavesFitting * sag - spread) * slack;
                var after = end + (entersHandle * entry + spread) * slack;
                if (!SeenJoiningShower(before, start, end, after, overWater)) continue;
                int onFace = hasFace ? PointsOnFace(before, start, end, after, beforeCurrent ? wider : box) : 0;
                if (onFace == 0)
                {
                    currentSag = sag;
                    currentEntry = entry;
                    return;
                }
                if (onFace < fewest || (current && onFace <= fewest))
                {
                    fewest = onFace;
                    bestSag = sag;
                    bestEntry = entry;
                }
            }
        currentSag = bestSag;
        currentEntry = bestEntry;
    }

    bool FaceBox(out Bounds box)
    {
        box = default;
        bool any = false;
        FindFace();
        for (int i = 0; i < face.Length; i++)
        {
            var picture = face[i];
            if (!picture || !picture!.GameObject.ActiveInHierarchy) continue;
            if (any) box.Encapsulate(picture.Bounds);
            else box = picture.Bounds;
            any = true;
        }
        box = new Bounds(box.Center, box.Size + new Vector3(2f * faceMargin, 2f * faceMargin, 0f));
        return any;
    }

    /// <summary>The character is made on its first frame, so its face pictures are looked up once it stands.</summary>
    void FindFace()
    {
        var character = CharacterCreator.instance ? CharacterCreator.instance!.character : null;
        if (!character || character == faceOf) return;
        faceOf = character;
        face = new SpriteRenderer?[facePictures.Length];
        for (int i = 0; i < facePictures.Length; i++) face[i] = character!.Transform.FindDeep(facePictures[i])?.GameObject.GetComponent<SpriteRenderer>();
    }

    /// <summary>How many of the curve's points lie on the face and are not hidden behind the shower.</summary>
    int PointsOnFace(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Bounds box)
    {
        int count = 0;
        for (int j = 0; j <= curvePoints; j++)
        {
            var point = CurvePoint(p0, p1, p2, p3, (float)j / curvePoints);
            if (box.Contains2D(new Vector2(point.X, point.Y)) && !BehindShower(point)) count++;
        }
        return count;
    }

    /// <summary>
    /// Whether the curve, followed back from the handle, comes out from behind the shower beside the handle or the upper
    /// half of the head (not out of the spray), where it is drawn: above the water line unless it draws over the water.
    /// </summary>
    bool SeenJoiningShower(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, bool overWater)
    {
        for (int j = curvePoints; j >= 0; j--)
        {
            var point = CurvePoint(p0, p1, p2, p3, (float)j / curvePoints);
            if (BehindShower(point)) continue;
            return Vector3.Transform(point, toShower).Y >= behindHead.Center.Y && (overWater || point.Y >= waterLineY + wavesHide);
        }
        return true;
    }

    bool BehindShower(Vector3 point)
    {
        var local = Flat(Vector3.Transform(point, toShower));
        return behindHandle.Contains2D(local) || behindHead.Contains2D(local);
    }

    static Vector3 CurvePoint(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float mu)
        => new(Hermite.Hermite0123(p0.X, p1.X, p2.X, p3.X, mu, 0f, 0f), Hermite.Hermite0123(p0.Y, p1.Y, p2.Y, p3.Y, mu, 0f, 0f), 0f);

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    void DrawOverRimWhileBelow(bool below)
    {
        if (below == overRim) return;
        overRim = below;
        int shift = below ? overRimOrderShift : -overRimOrderShift;
        for (int i = 0; i < ribbons.Length; i++)
            if (ribbons[i]) ribbons[i].SortingOrder += shift;
    }
}
