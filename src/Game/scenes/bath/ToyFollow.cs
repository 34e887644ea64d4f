/// <summary>
/// The bath's toy follower. One toy always waits at the spawn point; once it has been let go the next
/// template's toy shows up, and beyond <see cref="maxToyCount"/> toys the oldest sinks. While a toy is
/// carried the character reacts by its kind (amazed every few seconds, a laughing loop, a smiling loop),
/// unless another tool (the shower, the bubble wand) is held. The first toy picked up and not yet let go
/// leads the reactions. The waiting toy is drawn in front, so a toy or the boat let go over its place is
/// moved aside, within the tub, to a place where no other floating toy hides it. It also carries the scene-wide flag that the
/// bath's touchables set while pressed.
/// Reached through <see cref="FirstFrameSingleton{T}.instance"/>, absent outside the bath.
/// </summary>
public class ToyFollow : FirstFrameSingleton<ToyFollow>, KeepsClearWhileHeld
{
    const float Crossfade = 0.2f;
    /// <summary>Room left between the waiting toy's place and a toy moved aside from it.</summary>
    const float AsideGap = 0.1f;
    /// <summary>Rounding allowed in a place's fit and cover.</summary>
    const float Slack = 1e-3f;

    public bool mouseBusy;
    /// <summary>Every living toy, oldest first.</summary>
    public readonly List<GameObject> toys = new(8);
    public int maxToyCount = 5;
    public readonly List<GameObject> otherPickedUpItems = new(2);
    public float timerBeetweenAmazement;
    /// <summary>Seconds between two amazements while a toy of the amazing kinds is carried.</summary>
    public float timeBeetweenAmazement = 4f;
    public bool amazementNow;
    /// <summary>Toys picked up and not yet let go for a moment, in pick-up order; the first leads.</summary>
    public readonly List<GameObject> mainToyList = new(4);
    public GameObject[] toyTemplates = [];
    /// <summary>The corner buttons a toy it hands out, held, stays clear of.</summary>
    public GameObject[] heldClearOf = [];
    GameObject[] KeepsClearWhileHeld.HeldClearOf { set => heldClearOf = value; }
    public GameObject? spawnPosition;
    public int whichToCreate;
    /// <summary>The water's left and right ends, between the open curtains: a toy let go floats between them.</summary>
    public float tubMinX = float.NegativeInfinity;
    public float tubMaxX = float.PositiveInfinity;

    /// <summary>The floating boat, which may be let go on the waiting toy's place too.</summary>
    public Bath3DToy? boat;

    readonly List<GameObject> usableTemplates = new(12);
    /// <summary>Where the things already afloat lie, gathered when one more is let go on the waiting toy's place.</summary>
    readonly List<Bounds> floating = new(8);
    /// <summary>Where any of the toys stands once it has shown up at the spawn point, from the spawn point.</summary>
    Bounds waitingPlace;

    /// <summary>A template that makes no toy could never be drowned and would jam the limit, so it is left out.</summary>
    protected override void OnStarted()
    {
        base.OnStarted();
        timerBeetweenAmazement = timeBeetweenAmazement;
        foreach (var template in toyTemplates)
        {
            if (template && template.GetComponent<Toy>() is { } toy)
            {
                usableTemplates.Add(template);
                AddToWaitingPlace(template, toy);
            }
            else EngineLog.Warning($"{Name}: toy template {(template ? template.Name : "(none)")} has no Toy; left out.");
        }
        if (usableTemplates.Count == 0) EngineLog.Warning($"{Name}: no toy templates; no toys will show up.");
    }

    protected override void OnFrame()
    {
        if (!WaitingToyPresent()) SpawnNext();
        if (toys.Count > maxToyCount && toys[0] && toys[0].GetComponent<Toy>() is { } oldest) oldest.SetDrown();
        AmazementLoop();
    }

    bool WaitingToyPresent()
    {
        for (int i = 0; i < toys.Count; i++)
            if (toys[i] && toys[i].GetComponent<Toy>() is { newToy: true }) return true;
        return false;
    }

    /// <summary>The index moves on before it is used, so a scene's first toy is the second template.</summary>
    void SpawnNext()
    {
        if (usableTemplates.Count == 0) return;
        whichToCreate = (whichToCreate + 1) % usableTemplates.Count;
        var at = spawnPosition ? spawnPosition!.Transform : Transform;
        var toy = Instantiate(usableTemplates[whichToCreate], at.Position, at.Rotation, Transform);
        if (toy.GetComponent<Toy>() is { } held) held.heldClearOf = heldClearOf;
        toys.Add(toy);
    }

    void AddToWaitingPlace(GameObject template, Toy toy)
    {
        if (toy.toySpriteRenderers.Length == 0 || !toy.toySpriteRenderers[0]) return;
        var picture = toy.toySpriteRenderers[0].Bounds;
        var centre = picture.Center - template.Transform.Position + new Vector3(0f, toy.showUpYOnStart, 0f);
        var place = new Bounds(centre with { Z = 0f }, picture.Size with { Z = 0f });
        if (waitingPlace.Size == Vector3.Zero) waitingPlace = place;
        else waitingPlace = Bounds.FromMinMax(Vector3.Min(waitingPlace.Min, place.Min), Vector3.Max(waitingPlace.Max, place.Max));
    }

    /// <summary>
    /// How far along x a thing let go that will come to lie over <paramref name="landing"/> on the water must move
    /// to float whole in the tub, between the open curtains, and off the waiting toy's place.
    /// </summary>
    public float FloatingShift(Bounds landing, GameObject self)
    {
        float inside = landing.Min.X < tubMinX ? tubMinX - landing.Min.X : landing.Max.X > tubMaxX ? tubMaxX - landing.Max.X : 0f;
        return inside + AsideOfWaitingToy(landing with { Center = landing.Center + new Vector3(inside, 0f, 0f) }, self);
    }

    /// <summary>
    /// How far along x a thing that will come to lie over <paramref name="landing"/> must move to stay off the
    /// waiting toy's place (that of any toy that may show up there): to the nearest place
    /// along the water, in the tub, that covers none of the toys and the boat already afloat, else the one that
    /// covers least of them; 0 when it is clear.
    /// </summary>
    public float AsideOfWaitingToy(Bounds landing, GameObject self)
    {
        var at = (spawnPosition ? spawnPosition!.Transform : Transform).Position;
        var place = waitingPlace with { Center = waitingPlace.Center + at with { Z = 0f } };
        if (!landing.Overlaps2D(place)) return 0f;
        FindFloating(self);
        float best = float.NaN, bestCover = float.PositiveInfinity;
        // A free place lies just past an edge: the waiting toy's, a floating thing's or, inside, the tub's.
        Consider(landing, place, place.Min.X, place.Max.X, ref best, ref bestCover);
        Consider(landing, place, tubMaxX + AsideGap, tubMinX - AsideGap, ref best, ref bestCover);
        for (int i = 0; i < floating.Count; i++) Consider(landing, place, floating[i].Min.X, floating[i].Max.X, ref best, ref bestCover);
        if (!float.IsNaN(best)) return best;
        float left = place.Min.X - AsideGap - landing.Max.X, right = place.Max.X + AsideGap - landing.Min.X;
        return -left < right ? left : right;
    }

    /// <summary>The places just left of <paramref name="leftEdge"/> and just right of <paramref name="rightEdge"/>, kept if better.</summary>
    void Consider(Bounds landing, Bounds place, float leftEdge, float rightEdge, ref float best, ref float bestCover)
    {
        Keep(landing, place, leftEdge - AsideGap - landing.Max.X, ref best, ref bestCover);
        Keep(landing, place, rightEdge + AsideGap - landing.Min.X, ref best, ref bestCover);
    }

    /// <summary>A shift that keeps the thing in the tub and off the waiting toy wins by less cover, then by a shorter way.</summary>
    void Keep(Bounds landing, Bounds place, float shift, ref float best, ref float bestCover)
    {
        var moved = landing with { Center = landing.Center + new Vector3(shift, 0f, 0f) };
        if (moved.Min.X < tubMinX - Slack || moved.Max.X > tubMaxX + Slack || moved.Overlaps2D(place)) return;
        float cover = 0f;
        for (int i = 0; i < floating.Count; i++) cover += Shared(moved, floating[i]);
        if (cover < bestCover - Slack || cover < bestCover + Slack && MathF.Abs(shift) < MathF.Abs(best))
        {
            best = shift;
            bestCover = cover;
        }
    }

    void FindFloating(GameObject self)
    {
        floating.Clear();
        for (int i = 0; i < toys.Count; i++)
            if (toys[i] && toys[i] != self && toys[i].GetComponent<Toy>() is { Floats: true } toy) floating.Add(toy.FloatingBounds);
        if (boat && boat!.GameObject != self && boat.Floats) floating.Add(boat.FloatingBounds);
    }

    /// <summary>The area two boxes share.</summary>
    static float Shared(Bounds a, Bounds b)
        => MathF.Max(0f, MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X)) * MathF.Max(0f, MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y));

    void AmazementLoop()
    {
        if (!amazementNow) return;
        timerBeetweenAmazement += Time.DeltaTime;
        if (timerBeetweenAmazement < timeBeetweenAmazement) return;
        timerBeetweenAmazement = 0f;
        var emotions = CharacterAnimationManager.instance;
        if (emotions) emotions!.MakeAmazed(Crossfade, true);
    }

    public void OtherItemPickedUp(GameObject item)
    {
        if (!otherPickedUpItems.Contains(item)) otherPickedUpItems.Add(item);
        StopAnyToyEmotion();
    }

    public void OtherItemPutDown(GameObject item) => otherPickedUpItems.Remove(item);

    public void RegisterForMainToy(Toy toy)
    {
        if (!mainToyList.Contains(toy.GameObject)) mainToyList.Add(toy.GameObject);
    }

    public GameObject? FindMainDraggingToy() => mainToyList.Count > 0 ? mainToyList[0] : null;

    public void DeleteFromMainToysList(Toy toy) => mainToyList.Remove(toy.GameObject);

    public void DeleteOneToy(Toy toy) => toys.Remove(toy.GameObject);

    public void ApplyToyEmotion(Toy toy)
    {
        var emotions = CharacterAnimationManager.instance;
        if (!emotions || FindMainDraggingToy() != toy.GameObject || otherPickedUpItems.Count > 0) return;
        switch ((ToyTypes)toy.toyType)
        {
            case >= ToyTypes.Ship and <= ToyTypes.AkwardFish: amazementNow = true; break;
            case >= ToyTypes.Fish and <= ToyTypes.Hypo: emotions!.MakeLaughLOOP(Crossfade, true); break;
            case >= ToyTypes.Star and <= ToyTypes.Tedy: emotions!.MakeSmileLoop(Crossfade, true, false); break;
        }
    }

    public void StopToyEmotion(Toy toy)
    {
        if (FindMainDraggingToy() == toy.GameObject) StopAnyToyEmotion();
    }

    public void StopAnyToyEmotion()
    {
        var emotions = CharacterAnimationManager.instance;
        if (!emotions) return;
        if (!emotions!.IsSmilingLoop() && !emotions.IsLaughtingLOOP() && !emotions.IsAmazed() && !amazementNow) return;
        SetAmazementEnd();
        emotions.MakeIdle(Crossfade, true);
    }

    public void SetAmazementBegin() => amazementNow = true;

    public void SetAmazementEnd()
    {
        amazementNow = false;
        timerBeetweenAmazement = timeBeetweenAmazement;
    }

    public bool IsAnyToyWithSoundIsDraging()
    {
        for (int i = 0; i < mainToyList.Count; i++)
            if (mainToyList[i] && mainToyList[i].GetComponent<Toy>() is { inActionSound: not null }) return true;
        return false;
    }
}
