/*
 * Turns touches into hair states, face animations and sound; the drying itself is left to the hair
 * morpher, which is told through currHairState and asked through isHairDry. Each drag re-aims the
 * nozzle and picks one of three reactions: wind, laugh or idle. Release ends the blowing and, over
 * dry hair, raises needToThankYou. OnFrame then turns that flag into the shared dryHairs goal and
 * the delayed thanks.
 */
using System.Collections;

/// <summary>
/// The hair dryer. Held, it blows (air waves and its loop); its nozzle inside the rectangle around the head
/// dries the hair and turns the character's face into the wind, below the rectangle it tickles a laugh out
/// of it. Let go over dry hair, it meets the hair goal and the character thanks 0.2 s later.
/// </summary>
public class Phen : Returnable2DObject
{
    const float Crossfade = 0.2f;
    const float ThankDelay = 0.2f;
    const float LaughEndDelay = 0.3f;

    public AudioClip? phenActive;
    public bool needToThankYou;
    public List<GameObject> airWaveObjs = new();
    public GameObject? entryObject;
    public bool needToFen;
    /// <summary>The drying rectangle in front of the head, world units, edges inclusive.</summary>
    public float minX, maxX, minY, maxY;
    public bool needToLaugh;

    static CharacterAnimationManager? Emotions => CharacterAnimationManager.instance;
    /// <summary>
    /// Looked up afresh on each use; null while there is no character creator.
    /// </summary>
    static CharacterHairMorpher? Hair => CharacterCreator.instance ? CharacterCreator.instance!.characterHairMorpher : null;

    protected override void OnFrame()
    {
        base.OnFrame();
        var states = DressStates.instance;
        if (!CharacterCreator.instance || !states || !Emotions) return;
        // needToThankYou stays set, so the dryHairs test is what keeps the thanks to a single
        // time.
        if (needToThankYou && Hair && Hair!.isHairDry && !states!.dryHairs)
        {
            states.dryHairs = true;
            StartRoutine(ThankYouAfter(ThankDelay));
        }
        // Ends a wind loop that outlives the hold, such as when MouseUp skipped its idle because
        // of the hair state.
        if (!isDraggingNow && Emotions!.IsWindBlowIntoFaceLOOP()) Emotions.MakeIdle(Crossfade, true);
    }

    public override void MouseDown(Vector3 inputPosition)
    {
        base.MouseDown(inputPosition);
        DressingPress.SendDyeBallAway();
        DressingPress.CloseWardrobe();
        ShowAirWaves(true);
        var player = AudioPlayer.instance;
        // A loop already holding this clip is not started again.
        if (!player || phenActive is null || player!.sfxLoopingPlayer.Clip == phenActive) return;
        player.PlaySfxLoop(phenActive, 0f);
        player.sfxLoopingPlayer.Loop = true;
    }

    public override void MouseDrag(Vector3 inputPosition)
    {
        base.MouseDrag(inputPosition);
        AimAtHead();
        if (!CharacterCreator.instance || !Emotions) return;
        var hair = Hair;
        if (needToFen)
        {
            SetHairState(hair, CharacterHairMorpher.HairState.DryingActive);
            Emotions!.MakeWindBlowIntoFaceLOOP(Crossfade, true);
        }
        else if (needToLaugh) Emotions!.MakeLaughLOOP(Crossfade, true);
        else
        {
            SetHairState(hair, CharacterHairMorpher.HairState.Drying);
            Emotions!.MakeIdle(Crossfade, true);
        }
    }

    public override void MouseUp(Vector3 inputPosition)
    {
        base.MouseUp(inputPosition);
        var hair = Hair;
        // Brushing, Drying and Tidy are kept; another state, such as DryingActive, drops back to
        // Drying so that drying does not go on after release.
        if (CharacterCreator.instance && hair && hair!.currHairState is not (CharacterHairMorpher.HairState.Brushing
                or CharacterHairMorpher.HairState.Drying or CharacterHairMorpher.HairState.Tidy))
        {
            hair.currHairState = CharacterHairMorpher.HairState.Drying;
            if (Emotions) Emotions!.MakeIdle(Crossfade, true);
        }
        StartRoutine(MakeIdleAfter(LaughEndDelay));
        ShowAirWaves(false);
        var player = AudioPlayer.instance;
        // Stops the shared loop player only while it still holds this clip, leaving another
        // sound's loop alone.
        if (player && phenActive is not null && player!.sfxLoopingPlayer.Clip == phenActive)
        {
            player.StopPlayingSfxLoop();
            player.sfxLoopingPlayer.Loop = false;
        }
        if (hair && hair!.isHairDry) needToThankYou = true;
    }

    /// <summary>Inside the rectangle dries; straight below it, at the chin and tummy, laughs.</summary>
    void AimAtHead()
    {
        // Cleared first, so without a nozzle object both stay false and the drag falls to idle.
        needToFen = false;
        needToLaugh = false;
        if (!entryObject) return;
        var p = entryObject!.Transform.Position;
        bool withinX = p.X >= minX && p.X <= maxX;
        // With minY 1 and maxY 3, a nozzle within X at height 1 dries, at 0.9 it laughs, and at
        // 3.1 it does neither.
        if (withinX && p.Y >= minY && p.Y <= maxY && isDraggingNow) needToFen = true;
        else if (withinX && p.Y < minY) needToLaugh = true;
    }

    static void SetHairState(CharacterHairMorpher? hair, CharacterHairMorpher.HairState state)
    {
        if (hair && hair!.currHairState != state) hair.currHairState = state;
    }

    void ShowAirWaves(bool on)
    {
        for (int i = 0; i < airWaveObjs.Count; i++)
            if (airWaveObjs[i] && airWaveObjs[i].ActiveSelf != on) airWaveObjs[i].SetActive(on);
    }

    public IEnumerator ThankYouAfter(float time)
    {
        yield return new WaitForSeconds(time);
        if (Emotions) Emotions!.MakeThank(Crossfade, true);
    }

    public IEnumerator MakeIdleAfter(float time)
    {
        yield return new WaitForSeconds(time);
        // Checked again after the wait: thanks may have begun 0.2 s after release, and an
        // unconditional idle at 0.3 s would cut it short.
        if (Emotions && Emotions!.IsLaughtingLOOP()) Emotions.MakeIdle(Crossfade, true);
    }
}
