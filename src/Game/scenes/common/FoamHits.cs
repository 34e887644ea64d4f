/// <summary>
/// What lies under one point of the body: the last foam place the 2D ray meets and the blobs it meets.
/// Shared by the finger's foam rub and the tools that make foam; the lists are reused, so read them at once.
/// </summary>
public sealed class FoamHits
{
    public readonly List<RaycastHit2D> hits = new(HitRoom.Ray);
    public readonly List<Foams> touchedFoams = new(HitRoom.Ray);
    public FoamsOnBodyGenerator? place;

    public void Cast(Vector3 point)
    {
        hits.Clear();
        touchedFoams.Clear();
        place = null;
        var cam = Camera.Main;
        var direction = cam is null ? Vector2.Zero : new Vector2(cam.Forward.X, cam.Forward.Y);
        Physics2D.Raycast(new Vector2(point.X, point.Y), direction, hits);
        for (int i = 0; i < hits.Count; i++)
        {
            var hitObject = hits[i].Collider?.GameObject;
            if (hitObject is null) continue;
            var generator = hitObject.GetComponent<FoamsOnBodyGenerator>();
            if (generator is not null) place = generator;
            var foam = hitObject.GetComponent<Foams>();
            if (foam is not null) touchedFoams.Add(foam);
        }
    }

    /// <summary>Every touched blob shrinks away where it sits.</summary>
    public void ReleaseTouched()
    {
        for (int i = 0; i < touchedFoams.Count; i++) touchedFoams[i].TurnOnGravity(false);
    }
}
