/*
 * Drives the comb from press to release: each handler runs the base tool's first, and press and
 * drag hand the finger's point and the teeth's offset to CharacterHairMorpher while the hair is
 * dry. Dragging also casts from the teeth to choose the brushing sound and the character's mood,
 * telling movement by lastPosition. A release that finds the hair Tidy raises needThankYou, which
 * OnFrame turns into the combing goal and the delayed thanks.
 */
using System.Collections;

/// <summary>
/// The dressing room's comb, dropping in once the character is dry. Combing dry hair hands the strokes to
/// the hair, which goes from messy to tidy; near the hair the character smiles. Wet hair makes it angry.
/// The first release over tidy hair meets the combing goal, with thanks 0.3 s later.
/// </summary>
public class CombDress : DroppingInTool
{
    const float Crossfade = 0.2f;
    const float ThankDelay = 0.3f;
    const float SmileEndDelay = 0.3f;
    const float BrushingStopDelay = 0.1f;

    /// <summary>
    /// Raised by the first release that finds the hair Tidy and not lowered in this class, so later
    /// releases end the smile instead.
    /// </summary>
    public bool needThankYou;
    /// <summary>The comb's teeth.</summary>
    public GameObject? entryObj;
    public Vector3 lastPosition;
    /// <summary>Farthest 2D distance from the teeth to the hair's own position that still smiles, world units.</summary>
    public float maxEmotionReachDistance = 6f;

    readonly List<RaycastHit2D> hits = new(8);

    static CharacterAnimationManager? Emotions => CharacterAnimationManager.instance;
    static CharacterHairMorpher? Hair => CharacterCreator.instance ? CharacterCreator.instance!.characterHairMorpher : null;

    protected override void OnFrame()
    {
        base.OnFrame();
        var states = DressStates.instance;
        var hair = Hair;
        if (CharacterCreator.instance && states && Emotions && needThankYou && hair
            && hair!.currHairState == CharacterHairMorpher.HairState.Tidy && !states!.hairCombed)
        {
            // Set before the routine starts: needThankYou stays up, so this is what keeps the next
            // frame from starting the thanks again.
            states.hairCombed = true;
            StartRoutine(ThankYouAfter(ThankDelay));
        }
        AppearanceRule();
    }

    /// <summary>
    /// What to add to the finger's point to reach the teeth: teeth 1.5 above the comb's position
    /// with a drag offset of 1 up give 2.5 up. Without entryObj the comb's own position stands for
    /// the teeth.
    /// </summary>
    Vector3 CombOffset()
    {
        var teeth = entryObj ? entryObj!.Transform.Position : Transform.Position;
        return teeth - Transform.Position + new Vector3(xOffsetOnMouseDrag, yOffsetOnMouseDrag, 0f);
    }

    public override void MouseDown(Vector3 inputPosition)
    {
        base.MouseDown(inputPosition);
        x = oldX = inputPosition.X;
        y = oldY = inputPosition.Y;
        var hair = Hair;
        if (CharacterCreator.instance && hair)
        {
            // Only hair still marked Drying moves on to Brushing; Tidy hair keeps its state when
            // the comb is picked up again.
            if (hair!.isHairDry && hair.currHairState == CharacterHairMorpher.HairState.Drying)
                hair.currHairState = CharacterHairMorpher.HairState.Brushing;
            if (hair.isHairDry) hair.CombPickedUp(inputPosition, CombOffset());
            else if (Emotions) Emotions!.MakeAngry(Crossfade, true);
        }
        DressingPress.CloseWardrobe();
        lastPosition = Transform.Position;
    }

    public override void MouseDrag(Vector3 inputPosition)
    {
        base.MouseDrag(inputPosition);
        var hair = Hair;
        if (CharacterCreator.instance && hair && hair!.isHairDry) hair.CombMouseOver(inputPosition, CombOffset());
        if (CharacterPlaces.instance && hair) ReactToCombing(hair!);
        // Updated after ReactToCombing, which would otherwise always measure zero movement and
        // stop the sound.
        lastPosition = Transform.Position;
    }

    void ReactToCombing(CharacterHairMorpher hair)
    {
        if (!entryObj) return;
        var teeth = entryObj!.Transform.Position;
        var cam = Camera.Main;
        // A camera looking straight along z gives a zero direction, so the cast tests just the
        // teeth's point.
        var direction = cam is null ? Vector2.Zero : new Vector2(cam.Forward.X, cam.Forward.Y);
        Physics2D.Raycast(new Vector2(teeth.X, teeth.Y), direction, hits);
        for (int h = 0; h < hits.Count; h++)
        {
            var hit = hits[h].Collider!.GameObject;
            // When the teeth miss the hair's collider, neither sound nor mood is changed here.
            if (hit != hair.GameObject) continue;
            if (Vector3.DistanceSquared(Transform.Position, lastPosition) > 0f) KeepBrushingSound();
            else StopBrushingSound(BrushingStopDelay);
            var at = hit.Transform.Position;
            bool near = Vector2.Distance(new Vector2(teeth.X, teeth.Y), new Vector2(at.X, at.Y)) <= maxEmotionReachDistance;
            if (!Emotions) continue;
            // Idle replaces only a running smile, leaving other animations alone.
            if (near) Emotions!.MakeSmileWithEyeScaleLoop(Crossfade, true, false);
            else if (Emotions!.IsSmilingLoop()) Emotions.MakeIdle(Crossfade, false);
        }
    }

    public override void MouseUp(Vector3 inputPosition)
    {
        base.MouseUp(inputPosition);
        var hair = Hair;
        if (CharacterCreator.instance && hair) hair!.CombReleased();
        StopBrushingSound(BrushingStopDelay);
        if (!hair || hair!.currHairState != CharacterHairMorpher.HairState.Tidy || needThankYou)
            StartRoutine(EndAnimationAfter(SmileEndDelay));
        else needThankYou = true;
    }

    public IEnumerator ThankYouAfter(float time)
    {
        yield return new WaitForSeconds(time);
        if (Emotions) Emotions!.MakeThank(Crossfade, true);
    }

    public IEnumerator EndAnimationAfter(float time)
    {
        yield return new WaitForSeconds(time);
        // Checked after the wait, since another animation may have replaced the smile meanwhile.
        if (Emotions && Emotions!.IsSmilingLoop()) Emotions.MakeIdle(Crossfade, true);
    }
}
