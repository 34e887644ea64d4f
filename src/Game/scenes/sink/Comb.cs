using System.Collections;

/// <summary>
/// The comb. Dragged over the hair it drives the hair morpher from messy toward tidy; the character smiles
/// while the comb is near its hair, and the rubbing sound plays while the comb moves over it. A first press on
/// hair that is messy starts its brushing. Once the hair is tidy and the comb is put down, the goal is met and
/// the character thanks.
/// </summary>
public class Comb : Returnable2DObject
{
    const float Crossfade = 0.2f;
    const float BrushingStopDelay = 0.1f;
    const float SmileStopDelay = 0.3f;

    public bool firstUpdate = true;
    /// <summary>The teeth of the comb: the point that touches the hair.</summary>
    public GameObject? entryObj;
    public Vector3 lastPosition;
    /// <summary>X-y distance from the teeth to the hair within which the character smiles.</summary>
    public float maxEmotionReachDistance = 8f;
    /// <summary>The collider the teeth look for over the hair; the hair morpher's own object when unset.</summary>
    public GameObject? hairArea;

    readonly List<RaycastHit2D> hits = new(8);

    static CharacterAnimationManager? Emotions => CharacterAnimationManager.instance;

    static CharacterHairMorpher? Hair => CharacterCreator.instance ? CharacterCreator.instance!.characterHairMorpher : null;

    Vector3 CombOffset => (entryObj ? entryObj!.Transform.Position - Transform.Position : Vector3.Zero) + new Vector3(xOffsetOnMouseDrag, yOffsetOnMouseDrag, 0f);

    protected override void OnFrame()
    {
        var hair = Hair;
        if (firstUpdate && hair)
        {
            firstUpdate = false;
            hair!.PrepareForBrushing(inputPosition);
        }
        base.OnFrame();
        var states = SinkSceneStates.instance;
        if (!hair || !states || !Emotions || states!.comb || isDraggingNow) return;
        if (hair!.currHairState != CharacterHairMorpher.HairState.Tidy) return;
        states.comb = true;
        Emotions!.MakeThank(Crossfade, true);
    }

    public override void MouseDown(Vector3 inputPosition)
    {
        base.MouseDown(inputPosition);
        if (SinkTap.instance) SinkTap.instance!.Close();
        var hair = Hair;
        if (hair)
        {
            // Messy hair (left so by another scene) is combed from where it is.
            if (hair!.currHairState == CharacterHairMorpher.HairState.Messy) hair.currHairState = CharacterHairMorpher.HairState.Brushing;
            hair.CombPickedUp(inputPosition, CombOffset);
        }
        lastPosition = Transform.Position;
    }

    public override void MouseDrag(Vector3 inputPosition)
    {
        base.MouseDrag(inputPosition);
        var hair = Hair;
        if (hair) hair!.CombMouseOver(inputPosition, CombOffset);
        if (CharacterPlaces.instance && hair && AudioPlayer.instance && entryObj) React(hair!);
        lastPosition = Transform.Position;
    }

    void React(CharacterHairMorpher hair)
    {
        var cam = Camera.Main;
        var direction = cam is null ? Vector2.Zero : new Vector2(cam.Forward.X, cam.Forward.Y);
        var teeth = entryObj!.Transform.Position;
        Physics2D.Raycast(new Vector2(teeth.X, teeth.Y), direction, hits);
        var area = hairArea ? hairArea! : hair.GameObject;
        bool underComb = false, near = false;
        for (int i = 0; i < hits.Count; i++)
        {
            if (hits[i].Collider?.GameObject != area) continue;
            underComb = true;
            var at = area.Transform.Position;
            if (Vector2.Distance(new Vector2(teeth.X, teeth.Y), new Vector2(at.X, at.Y)) <= maxEmotionReachDistance) near = true;
        }
        if (!underComb || Transform.Position == lastPosition) StopBrushingSound(BrushingStopDelay);
        else KeepBrushingSound();
        if (!Emotions) return;
        if (near) Emotions!.MakeSmileWithEyeScaleLoop(Crossfade, true, false);
        else if (Emotions!.IsSmilingLoop()) Emotions.MakeIdle(Crossfade, false);
    }

    public override void MouseUp(Vector3 inputPosition)
    {
        base.MouseUp(inputPosition);
        var hair = Hair;
        if (hair) hair!.CombReleased();
        StopBrushingSound(BrushingStopDelay);
        StartRoutine(EndAnimationAfter(SmileStopDelay));
    }

    public IEnumerator EndAnimationAfter(float time)
    {
        yield return new WaitForSeconds(time);
        if (Emotions && Emotions!.IsSmilingLoop()) Emotions.MakeIdle(Crossfade, true);
    }
}
