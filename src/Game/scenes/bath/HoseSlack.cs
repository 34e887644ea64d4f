/// <summary>
/// Lays out the hose's steering points each frame from where its two ends are. Far apart, the hose leaves its
/// fitting and enters the handle along the full steering offsets, so it sags in a loop between them; as the
/// handle comes home to the fitting the offsets shrink to nothing, so on the holder the hose runs straight
/// from the fitting into the handle, hidden behind it, instead of folding into a tight loop. With the handle
/// nearly straight above the fitting the offsets lean apart sideways, so the loop hanging under the bracket
/// opens rather than lying on itself in a pointed fold (straight below, that fold lies behind the shower).
/// While the handle hangs below the water line (the shower held in front of the tub) the hose draws over the water
/// and the tub's front, so it is seen coming over the rim to the shower rather than ending in the water.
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
    /// <summary>How much higher the ribbons sort while the handle hangs below the water line, over the tub's front.</summary>
    public int overRimOrderShift;

    bool overRim;

    protected override void OnFrame()
    {
        var start = fitting!.Position;
        var end = handleMarker!.Position;
        float slack = Mathf.SmoothStep(0f, 1f, Mathf.InverseLerp(straightDistance, fullSlackDistance, Vector3.Distance(start, end)));
        float aside = Mathf.InverseLerp(0f, spreadFade, MathF.Abs(end.X - start.X)), above = Mathf.InverseLerp(0f, spreadFade, end.Y - start.Y);
        var spread = new Vector3(sideSpread * (1f - Mathf.SmoothStep(0f, 1f, aside)) * Mathf.SmoothStep(0f, 1f, above), 0f, 0f);
        handle!.Position = end;
        steerStart!.Position = start + (leavesFitting - spread) * slack;
        steerEnd!.Position = end + (entersHandle + spread) * slack;
        DrawOverRimWhileBelow(end.Y < waterLineY);
    }

    void DrawOverRimWhileBelow(bool below)
    {
        if (below == overRim) return;
        overRim = below;
        int shift = below ? overRimOrderShift : -overRimOrderShift;
        for (int i = 0; i < ribbons.Length; i++)
            if (ribbons[i]) ribbons[i].SortingOrder += shift;
    }
}
