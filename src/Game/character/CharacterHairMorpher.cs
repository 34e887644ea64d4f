/*
 * Turns calls from the comb, shower and dryer into blend-shape weights, one set per hair part.
 * Setting the state first runs the entry code, which decides whether the new state carries on from
 * the present look or starts from a fixed one, and only then stores the value. The comb and shower
 * act through MouseOver and ShowerHit, each ignored outside its own state, while drying advances
 * by itself in the late frame. The part lists share the index of hairParts, so OnStarted must fill
 * them before a state or tool can change a part. Combing to the end and soaking the hair change
 * the state from inside.
 */
using System.Collections;

/// <summary>
/// The character's hair: several parts, each a skinned mesh with the six looks as blend shapes. Per part
/// it keeps how tidy and how messy the hair is and blends the looks as the shower wets it, the dryer
/// dries and tousles it and the comb tidies it. <see cref="currHairState"/> says which of these goes on;
/// setting it re-blends the hair for the new state. A part's material colour alpha is its dryness (1 dry,
/// 0 wet); the hair's look darkens with it.
/// </summary>
public class CharacterHairMorpher : AdvancedComponent, TouchableInterface
{
    /// <summary>
    /// ShowerHit works only in Washing, MouseOver only in Brushing, and the dryer's blending runs
    /// only in DryingActive. Drying keeps the dryer's progress without advancing it.
    /// </summary>
    public enum HairState { Brushing = 0, Washing = 1, Drying = 2, DryingActive = 3, Messy = 4, Tidy = 5, Wet = 6 }

    /// <summary>
    /// The numbers are passed to the renderer as blend-shape indices, so they must match the order
    /// of the shapes in each hair mesh.
    /// </summary>
    public enum HairBlendShape { Messy = 0, Tidy = 1, TidyMessy = 2, Wet = 3, WetMessy = 4, TidyWet = 5 }

    const int BlendShapeCount = 6;
    const float CombFactor = 0.005f;
    const float ShowerFactor = 0.5f;
    const float DryingFactor = 0.2f;
    const float DryingBoostDecay = 8f;
    const float Jitter = 0.025f;
    const float WobbleJitterDegrees = 1.5f;
    const float WobbleDegrees = 2f;

    public static CharacterHairMorpher? instance;

    public float brushingSpeed = 1f;
    public float showeringSpeed = 1f;
    public float dryingSpeed = 1f;
    public float dryingStartSpeedMultiplier = 2f;
    public float maxBrushEffectDistance = 0.5f;
    public float maxShowerEffectDistance = 0.5f;
    public List<GameObject> hairParts = new();
    public List<float> hairPartBrushSpeedMultipliers = new();

    HairState _currHairState;
    /// <summary>
    /// Holds null for a missing part or one without a skinned mesh, which keeps the indices level
    /// with the other lists; the blend methods return at once on null.
    /// </summary>
    readonly List<SkinnedMeshRenderer?> _hairPartRenderers = new();
    /// <summary>
    /// From 0 to 1 per part. Combing raises it and the shower lowers it, so during washing 1 means
    /// untouched by water and 0 means soaked.
    /// </summary>
    readonly List<float> _hairTidyWeights = new();
    readonly List<float> _hairMessyWeights = new();
    readonly List<float> _hairPartRendererZAngles = new();
    /// <summary>
    /// One value for the whole head, raised only during the first drying. Later dryings work on the
    /// messy weights of each part instead.
    /// </summary>
    float _hairDriedWeight;
    float _averageHairDistanceToCamera;
    bool _isDragging;
    Vector3 _prevCombCenterPosition;
    Vector3 _combOffset;
    /// <summary>
    /// Chooses between two kinds of drying: false blends wet hair to messy, true blends combed hair
    /// back to messy. EnterBrushing turns it on.
    /// </summary>
    bool _hasAlreadyDriedOnce;
    float _currDryingStartSpeedMultiplier;

    public HairState currHairState
    {
        get => _currHairState;
        // EnterState still sees the old state in the field, and gets both values as arguments.
        // Assigning the current state again also runs it, which stops a running wet blend.
        set
        {
            EnterState(_currHairState, value);
            _currHairState = value;
        }
    }

    /// <summary>
    /// The exact comparison works because Clamp01 brings the weight to precisely 1.
    /// </summary>
    public bool isHairDry => _hairDriedWeight == 1f;

    /// <summary>
    /// Clearing the lists first keeps one entry per part if this runs again. Missing parts still
    /// get entries, so that index i means the same part in each list.
    /// </summary>
    protected override void OnStarted()
    {
        InstanceStart(ref instance);
        _hairPartRenderers.Clear();
        _hairTidyWeights.Clear();
        _hairMessyWeights.Clear();
        _hairPartRendererZAngles.Clear();
        _hasAlreadyDriedOnce = false;
        _hairDriedWeight = 0f;
        _currDryingStartSpeedMultiplier = dryingStartSpeedMultiplier;
        float cameraZ = Camera.Main?.Transform.Position.Z ?? 0f;
        float depthSum = 0f;
        foreach (var part in hairParts)
        {
            _hairTidyWeights.Add(0f);
            _hairMessyWeights.Add(0f);
            _hairPartRenderers.Add(part ? part.GetComponent<SkinnedMeshRenderer>() : null);
            _hairPartRendererZAngles.Add(part ? part.Transform.LocalEulerAngles.Z : 0f);
            if (part) depthSum += MathF.Abs(part.Transform.Position.Z - cameraZ);
        }
        _averageHairDistanceToCamera = hairParts.Count > 0 ? depthSum / hairParts.Count : 0f;
    }

    /// <summary>
    /// Drying needs no call per frame from the dryer: it goes on for as long as the state stays
    /// DryingActive.
    /// </summary>
    protected override void OnLateFrame()
    {
        if (_currHairState == HairState.DryingActive) DryingStep();
    }

    protected override void OnDestroyed() => InstanceStop(ref instance);

    // ---- the tools' calls -----------------------------------------------------------------------------

    public void CombPickedUp(Vector3 inputPosition, Vector3 combOffset)
    {
        // The offset must be stored before CombCentre is called, since that adds it. Taking the
        // previous centre here stops the first step from measuring the jump from where the comb
        // was last used.
        _combOffset = new Vector3(combOffset.X, combOffset.Y, 0f);
        _isDragging = true;
        _prevCombCenterPosition = CombCentre(inputPosition);
    }

    /// <summary>
    /// The offset given at pick-up stays in force for the whole drag; the one passed here is not
    /// read.
    /// </summary>
    public void CombMouseOver(Vector3 inputPosition, Vector3 combOffset) => MouseOver(inputPosition);

    public void CombReleased() => _isDragging = false;

    /// <summary>
    /// Rebuilds the messy weights and the visible blend from the tidy weights, whatever the state,
    /// so both agree before combing starts.
    /// </summary>
    public void PrepareForBrushing(Vector3 inputPosition)
    {
        for (int i = 0; i < PartCount; i++)
        {
            _hairTidyWeights[i] = Mathf.Clamp01(_hairTidyWeights[i]);
            _hairMessyWeights[i] = 1f - _hairTidyWeights[i];
            SetIntermediateBlendShapeToHairPart(HairBlendShape.Messy, HairBlendShape.TidyMessy, HairBlendShape.Tidy, _hairTidyWeights[i], _hairPartRenderers[i]);
        }
    }

    /// <summary>One comb step: the faster the comb moves near a part, the tidier that part gets.</summary>
    public void MouseOver(Vector3 inputPosition)
    {
        if (_currHairState != HairState.Brushing) return;
        var centre = CombCentre(inputPosition);
        if (_isDragging)
        {
            float dt = Time.DeltaTime;
            // Speed in world units per second; a zero frame time counts as no movement and avoids
            // dividing by zero.
            float speed = dt > 0f ? Vector3.Distance(centre, _prevCombCenterPosition) / dt : 0f;
            for (int i = 0; i < PartCount; i++)
            {
                var part = hairParts[i];
                if (!part) continue;
                // The effect fades linearly with distance: with a reach of 0.5, a part 0.25 away
                // gets half and one at 0.5 or beyond gets nothing.
                float d = Vector3.Distance(centre, part.Transform.Position) / maxBrushEffectDistance;
                float falloff = 1f - MathF.Min(d, 1f);
                // The gain is per call. A comb moving at 10 units per second right on a part, with
                // both multipliers at 1, adds 10 × 0.005 = 0.05, so about 20 such calls tidy it
                // fully.
                _hairTidyWeights[i] = Mathf.Clamp01(_hairTidyWeights[i] + speed * falloff * brushingSpeed * CombFactor * BrushMultiplier(i));
                _hairMessyWeights[i] = 1f - _hairTidyWeights[i];
                SetIntermediateBlendShapeToHairPart(HairBlendShape.Messy, HairBlendShape.TidyMessy, HairBlendShape.Tidy, _hairTidyWeights[i], _hairPartRenderers[i]);
            }
            // Clamping lets the mean reach exactly 1 once each part is fully tidy. The count check
            // keeps Mean away from an empty list.
            if (PartCount > 0 && Mean(_hairTidyWeights) == 1f) currHairState = HairState.Tidy;
        }
        // Updated even when the comb is not dragged, so that the next step measures only the
        // latest movement.
        _prevCombCenterPosition = centre;
    }

    /// <summary>
    /// These four do nothing: combing is driven by MouseOver, and CombPickedUp and CombReleased
    /// mark the ends of a drag.
    /// </summary>
    public void MouseDown(Vector3 inputPosition) { }
    public void MouseDrag(Vector3 inputPosition) { }
    public void MouseUp(Vector3 inputPosition) { }
    public void MouseExit(Vector3 inputPosition) { }

    /// <summary>One water particle on the head: parts below it turn wetter and darker.</summary>
    public void ShowerHit(Vector3 currShowerPositionInWorld)
    {
        if (_currHairState != HairState.Washing) return;
        float dt = Time.DeltaTime;
        for (int i = 0; i < PartCount; i++)
        {
            var part = hairParts[i];
            if (!part) continue;
            // Only the sideways distance counts, so a particle's height makes no difference.
            float d = MathF.Abs(currShowerPositionInWorld.X - part.Transform.Position.X) / maxShowerEffectDistance;
            // Each hit takes its own share, so several hits in a frame add up. With a frame time
            // of 0.02 and a speed of 1, a hit straight above a part takes 0.02 × 0.5 = 0.01.
            _hairTidyWeights[i] = Mathf.Clamp01(_hairTidyWeights[i] - dt * (1f - MathF.Min(d, 1f)) * showeringSpeed * ShowerFactor);
            BlendTowardWet(i);
        }
        // At a mean tidy weight of 0.1 or less the state turns Wet. Coming from Washing, that
        // starts the routine which soaks the remainder, so the child need not hit every last part.
        if (PartCount > 0 && 1f - Mean(_hairTidyWeights) >= 0.9f) currHairState = HairState.Wet;
    }

    // ---- blend operations ----------------------------------------------------------------------------

    public void SetAllHairBlendShape(HairBlendShape hairBlendShape)
    {
        // Changes only the shapes, not the stored weights or the darkness; callers whose next step
        // reads the weights must fill them as well.
        for (int i = 0; i < PartCount; i++)
        {
            var r = _hairPartRenderers[i];
            if (r is null) continue;
            for (int s = 0; s < BlendShapeCount; s++) r.SetBlendShapeWeight(s, s == (int)hairBlendShape ? 100f : 0f);
        }
    }

    /// <summary>
    /// Writes just these two shapes. The other four keep their values, so they must already be zero
    /// for a clean blend.
    /// </summary>
    public void SetIntermediateBlendShapeToHairPart(HairBlendShape hairBlendShapeFrom, HairBlendShape hairBlendShapeTo, float t, SkinnedMeshRenderer? hairPartRenderer)
    {
        if (hairPartRenderer is null) return;
        t = Mathf.Clamp01(t);
        hairPartRenderer.SetBlendShapeWeight((int)hairBlendShapeFrom, 100f * (1f - t));
        hairPartRenderer.SetBlendShapeWeight((int)hairBlendShapeTo, 100f * t);
    }

    /// <summary>
    /// Passes through a middle shape, with the three weights adding up to 100. At t = 0.25 they are
    /// 50, 50, 0; at 0.5 they are 0, 100, 0; at 0.75 they are 0, 50, 50. Clamping t lets callers
    /// add jitter beyond either end.
    /// </summary>
    public void SetIntermediateBlendShapeToHairPart(HairBlendShape hairBlendShapeFrom, HairBlendShape hairBlendShapeMiddle, HairBlendShape hairBlendShapeTo, float t, SkinnedMeshRenderer? hairPartRenderer)
    {
        if (hairPartRenderer is null) return;
        t = Mathf.Clamp01(t);
        if (t <= 0.5f)
        {
            hairPartRenderer.SetBlendShapeWeight((int)hairBlendShapeFrom, 100f * (1f - 2f * t));
            hairPartRenderer.SetBlendShapeWeight((int)hairBlendShapeMiddle, 200f * t);
            hairPartRenderer.SetBlendShapeWeight((int)hairBlendShapeTo, 0f);
        }
        else
        {
            hairPartRenderer.SetBlendShapeWeight((int)hairBlendShapeFrom, 0f);
            hairPartRenderer.SetBlendShapeWeight((int)hairBlendShapeMiddle, 100f * (2f - 2f * t));
            hairPartRenderer.SetBlendShapeWeight((int)hairBlendShapeTo, 100f * (2f * t - 1f));
        }
    }

    /// <summary>The part's dryness as its material colour's alpha: 1 dry, 0 soaked.</summary>
    public void SetDarknessToHairPart(float t, SkinnedMeshRenderer? hairPartRenderer)
    {
        if (hairPartRenderer is null) return;
        hairPartRenderer.Material.Color = new Color(1f, 1f, 1f, t);
    }

    // ---- state entry -----------------------------------------------------------------------------------

    void EnterState(HairState from, HairState to)
    {
        // Must come first: a wet blend still running would go on overwriting the look that the new
        // state sets.
        StopAllRoutines();
        switch (to)
        {
            case HairState.Brushing: EnterBrushing(from); break;
            case HairState.Washing:
                // Tidy hair already has the look washing starts from, and repeated entry must not
                // undo the soaking done so far. From other states the weights go to 1, because
                // ShowerHit counts down from there.
                if (from is HairState.Washing or HairState.Tidy) break;
                SetAllHairBlendShape(HairBlendShape.Tidy);
                Fill(_hairTidyWeights, 1f);
                break;
            case HairState.Drying: EnterDrying(from); break;
            case HairState.DryingActive: EnterDryingActive(from); break;
            case HairState.Messy: SetAllHairBlendShape(HairBlendShape.Messy); break;
            case HairState.Tidy: SetAllHairBlendShape(HairBlendShape.Tidy); break;
            case HairState.Wet:
                // After washing, the hair blends on from its half-soaked look; from any other
                // state it jumps straight to fully wet and dark.
                if (from == HairState.Washing)
                {
                    StartRoutine(FinishBlendingToWetHair());
                    break;
                }
                SetAllHairBlendShape(HairBlendShape.Wet);
                for (int i = 0; i < PartCount; i++) SetDarknessToHairPart(0f, _hairPartRenderers[i]);
                break;
        }
        // The wobble leaves each part slightly turned, so leaving the dryer puts the stored angles
        // back.
        if (from == HairState.DryingActive) RestoreZAngles();
    }

    void EnterBrushing(HairState from)
    {
        // Hair that is already messy or being combed keeps its weights, and the rest of the method
        // is skipped.
        if (from is HairState.Brushing or HairState.Messy) return;
        // The pattern groups as (Drying or DryingActive) && dried once. Only from the second
        // drying on do the part weights describe the dryer's result, so only then can combing
        // continue from them; otherwise it starts from fully messy hair.
        bool keepsDryerWork = from is HairState.Drying or HairState.DryingActive && _hasAlreadyDriedOnce;
        if (!keepsDryerWork)
        {
            SetAllHairBlendShape(HairBlendShape.Messy);
            Fill(_hairMessyWeights, 1f);
            Fill(_hairTidyWeights, 0f);
        }
        // Must follow the test above: the first combing after the first full drying still starts
        // from messy hair, and only later dryings take the second mode.
        if (_hairDriedWeight == 1f && !_hasAlreadyDriedOnce) _hasAlreadyDriedOnce = true;
    }

    void EnterDrying(HairState from)
    {
        if (!_hasAlreadyDriedOnce)
        {
            // The first drying starts from wet hair; coming from Wet or from the dryer itself, the
            // look already fits and is kept.
            if (from is not (HairState.Drying or HairState.DryingActive or HairState.Wet)) SetAllHairBlendShape(HairBlendShape.Wet);
            // Comes second so that it wins over the wet look. It also removes the jitter left in
            // the last drying step, which can leave the messy shape as low as 95 instead of 100.
            if (_hairDriedWeight == 1f) SetAllHairBlendShape(HairBlendShape.Messy);
            return;
        }
        switch (from)
        {
            case HairState.Brushing or HairState.Drying: break;
            // Blends again from the stored weights without jitter, so the hair rests at its true
            // progress when the dryer pauses.
            case HairState.DryingActive:
                for (int i = 0; i < PartCount; i++)
                    SetIntermediateBlendShapeToHairPart(HairBlendShape.Tidy, HairBlendShape.TidyMessy, HairBlendShape.Messy, _hairMessyWeights[i], _hairPartRenderers[i]);
                break;
            default:
                SetAllHairBlendShape(HairBlendShape.Tidy);
                Fill(_hairMessyWeights, 0f);
                break;
        }
    }

    void EnterDryingActive(HairState from)
    {
        if (from == HairState.DryingActive) return;
        // Before the first drying is finished, the look continues from Drying or Wet; afterwards
        // it continues from Brushing or Drying, whose weights say how messy each part is. From
        // elsewhere it starts anew.
        bool keepsLook = _hasAlreadyDriedOnce ? from is HairState.Brushing or HairState.Drying : from is HairState.Drying or HairState.Wet;
        if (!keepsLook)
        {
            if (_hasAlreadyDriedOnce)
            {
                SetAllHairBlendShape(HairBlendShape.Tidy);
                Fill(_hairMessyWeights, 0f);
            }
            else SetAllHairBlendShape(HairBlendShape.Wet);
        }
        // Each switch-on gets the starting boost again; staying in DryingActive returns earlier
        // and does not renew it.
        _currDryingStartSpeedMultiplier = dryingStartSpeedMultiplier;
    }

    /// <summary>After the shower has soaked most of the hair, the rest follows within about a second.</summary>
    IEnumerator FinishBlendingToWetHair()
    {
        while (true)
        {
            float dt = Time.DeltaTime;
            for (int i = 0; i < PartCount; i++)
            {
                _hairTidyWeights[i] = Mathf.Clamp01(_hairTidyWeights[i] - dt);
                BlendTowardWet(i);
            }
            // The test follows the blend so that the final, fully wet look is drawn. The empty
            // case must be checked first: the mean would be 0 / 0, the comparison would stay false
            // and the routine would not end.
            if (PartCount == 0 || 1f - Mean(_hairTidyWeights) >= 1f) yield break;
            yield return null;
        }
    }

    // ---- drying -------------------------------------------------------------------------------------

    void DryingStep()
    {
        float dt = Time.DeltaTime;
        // The boost falls to 1 and stays there. With a multiplier of 2 it loses 2 × 8 = 16 per
        // second, so it is gone after 1/16 of a second.
        _currDryingStartSpeedMultiplier = Math.Clamp(_currDryingStartSpeedMultiplier - dt * dryingStartSpeedMultiplier * DryingBoostDecay, 1f, 1000f);
        // Without the boost and at a speed of 1, this adds 0.2 per second, so a full drying takes
        // about 5 seconds.
        float gain = _currDryingStartSpeedMultiplier * dt * dryingSpeed * DryingFactor;
        if (!_hasAlreadyDriedOnce)
        {
            _hairDriedWeight = Mathf.Clamp01(_hairDriedWeight + gain);
            for (int i = 0; i < PartCount; i++)
            {
                // The jitter goes only into the shown blend, not into the stored weight, so the
                // hair flutters while its progress rises steadily.
                SetIntermediateBlendShapeToHairPart(HairBlendShape.Wet, HairBlendShape.WetMessy, HairBlendShape.Messy, _hairDriedWeight + EngineRandom.Range(-Jitter, Jitter), _hairPartRenderers[i]);
                SetDarknessToHairPart(_hairDriedWeight, _hairPartRenderers[i]);
            }
        }
        else
        {
            for (int i = 0; i < PartCount; i++)
            {
                _hairMessyWeights[i] = Mathf.Clamp01(_hairMessyWeights[i] + gain);
                // Keeping the two weights complementary lets the comb continue from whatever the
                // dryer has tousled.
                _hairTidyWeights[i] = 1f - _hairMessyWeights[i];
                SetIntermediateBlendShapeToHairPart(HairBlendShape.Tidy, HairBlendShape.TidyMessy, HairBlendShape.Messy, _hairMessyWeights[i] + EngineRandom.Range(-Jitter, Jitter), _hairPartRenderers[i]);
            }
        }
        Wobble();
    }

    /// <summary>The dryer's air shakes every part a little, in a wave across the head.</summary>
    void Wobble()
    {
        float time = Time.GameTime;
        for (int i = 0; i < PartCount; i++)
        {
            var part = hairParts[i];
            if (!part) continue;
            var t = part.Transform;
            var e = t.LocalEulerAngles;
            // Starts from the stored angle each frame, so the random turns do not add up over
            // time.
            t.LocalEulerAngles = new Vector3(e.X, e.Y, _hairPartRendererZAngles[i] + EngineRandom.Range(-WobbleJitterDegrees, WobbleJitterDegrees));
            // Turning about its own position leaves the part in place. The sine repeats about
            // every 0.42 seconds, and the local x shifts its phase: parts 0.3 apart are 1.5
            // radians out of step.
            t.RotateAround(t.Position, Vector3.UnitZ, WobbleDegrees * MathF.Sin(15f * time + 5f * t.LocalPosition.X));
        }
    }

    void RestoreZAngles()
    {
        for (int i = 0; i < PartCount; i++)
        {
            var part = hairParts[i];
            if (!part) continue;
            var e = part.Transform.LocalEulerAngles;
            part.Transform.LocalEulerAngles = new Vector3(e.X, e.Y, _hairPartRendererZAngles[i]);
        }
    }

    // ---- helpers -------------------------------------------------------------------------------------

    /// <summary>Parts whose weights exist: none before set-up.</summary>
    int PartCount => Math.Min(hairParts.Count, _hairTidyWeights.Count);

    /// <summary>A part without its own comb factor combs at the plain speed.</summary>
    float BrushMultiplier(int part) => part < hairPartBrushSpeedMultipliers.Count ? hairPartBrushSpeedMultipliers[part] : 1f;

    void BlendTowardWet(int part)
    {
        // Wetness is the reverse of the tidy weight: at 0.25 the hair shows 25 tidy and 75 wet,
        // with an alpha of 0.25.
        SetIntermediateBlendShapeToHairPart(HairBlendShape.Tidy, HairBlendShape.Wet, 1f - _hairTidyWeights[part], _hairPartRenderers[part]);
        SetDarknessToHairPart(_hairTidyWeights[part], _hairPartRenderers[part]);
    }

    /// <summary>
    /// Uses the mean depth of the hair from the camera, so the comb's point lands at the hair's
    /// depth and its distances to the parts are meaningful. Without a camera only the offset
    /// remains.
    /// </summary>
    Vector3 CombCentre(Vector3 inputPosition)
    {
        var cam = Camera.Main;
        var world = cam is null ? Vector3.Zero : cam.ScreenToWorldPoint(new Vector3(inputPosition.X, inputPosition.Y, _averageHairDistanceToCamera));
        return world + _combOffset;
    }

    /// <summary>
    /// The list must not be empty, since the sum is divided by its count; callers check PartCount
    /// first.
    /// </summary>
    static float Mean(List<float> values)
    {
        float sum = 0f;
        for (int i = 0; i < values.Count; i++) sum += values[i];
        return sum / values.Count;
    }

    static void Fill(List<float> values, float value)
    {
        for (int i = 0; i < values.Count; i++) values[i] = value;
    }
}
