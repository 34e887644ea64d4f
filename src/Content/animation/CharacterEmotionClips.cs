namespace Sudsy.Content;

/// <summary>
/// The emotion clips of one character. Each emotion has its own mouth, eyes, brows and body motion:
/// a laugh hops and shakes the head, thanks lean and nod, shivering rattles the body and the teeth,
/// blowing puffs the cheeks, shut eyes scrunch the brows. Whole-body moves act on "motion", which
/// turns and squashes about the ground point, so the feet stay planted. Loops start and end on one pose.
/// </summary>
public static class CharacterEmotionClips
{
    /// <summary>Frames of the teeth clips at 30 frames a second: the face shuts the eyes from frame 5 of
    /// the start and opens them from frame 5 of the end.</summary>
    public const float TeethFrame = 1f / 30f;
    public const float BeginTeethBrushSeconds = 21 * TeethFrame;
    public const float EndTeethBrushSeconds = 9 * TeethFrame;

    /// <summary>Arm turns that bring a hand in front of the belly (left arm positive, right arm negative).</summary>
    const float HugArm = 36f;
    /// <summary>How far the head lifts (world units) to hold the open mouth up to the toothbrush.</summary>
    const float ChinUp = 0.08f;
    /// <summary>Arm turns (degrees, left arm negative) that hold the hands a little away from the body while brushing.</summary>
    const float BrushArm = 14f;

    public static Dictionary<string, AnimationClip> For(CharacterParts c)
    {
        var clips = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
        void Add(EmotionClip e) => clips[e.Clip.Name] = e.Clip;
        Add(Idle(c)); Add(Idle2(c)); Add(Idle3(c));
        Add(Smile(c)); Add(SmileStart(c)); Add(SmileLoop(c));
        Add(DogTongueStart(c)); Add(DogTongue(c)); Add(Miau(c));
        Add(ThankYou(c));
        Add(Laugh(c)); Add(LaughLoopStart(c)); Add(LaughLoop(c));
        Add(Wow(c)); Add(Wow2(c)); Add(Angry(c));
        Add(Shaking(c)); Add(Blow(c)); Add(Wind(c));
        Add(ShutEyes(c, "ShutEyesAndMouth", strong: false)); Add(ShutEyes(c, "ShutEyesAndMouthStrong", strong: true));
        Add(BeginTeethBrush(c)); Add(PerformTeethBrush(c)); Add(EndTeethBrush(c));
        Add(Smelling(c)); Add(Shit(c));
        Add(LeanForward(c)); Add(LeanBackwards(c)); Add(PointToAss(c)); Add(PointToToilet(c));
        Add(Stomach(c, "StomachSmall", 1f, 1f)); Add(Stomach(c, "StomachBig", 1.14f, 1.04f));
        return clips;
    }

    static EmotionClip New(CharacterParts c, string name, float seconds) => new(c, name, seconds);

    /// <summary>Animals wag and twitch in every calm state.</summary>
    static EmotionClip Wag(this EmotionClip e, float seconds, float tail, float ears)
        => e.Turn("tail", (0f, 0f), (seconds * 0.25f, tail), (seconds * 0.75f, -tail), (seconds, 0f))
            .Turn("ear_L", (0f, 0f), (seconds * 0.5f, ears), (seconds, 0f))
            .Turn("ear_R", (0f, 0f), (seconds * 0.5f, -ears), (seconds, 0f));

    // ---- idles -----------------------------------------------------------------------------------------

    /// <summary>Breathing: the chest rises a little, the head sways, the arms follow a beat later.</summary>
    /// <summary>Short enough that an emotion's fade out of it (a fifth of its length) starts the reaction at once.</summary>
    static EmotionClip Idle(CharacterParts c) => New(c, "IdleAnimations", 1.6f)
        .ScaleY("motion", (0f, 1f), (0.7f, 1.014f), (1.6f, 1f))
        .Turn("head", (0f, 0f), (0.45f, 1.6f), (1.2f, -1.2f), (1.6f, 0f))
        .Turn("arm_L", (0f, 0f), (0.8f, -2f), (1.6f, 0f))
        .Turn("arm_R", (0f, 0f), (0.8f, 2f), (1.6f, 0f))
        .Wag(1.6f, 7f, 3f);

    /// <summary>A friendly wave with the right arm and a tilt of the head.</summary>
    static EmotionClip Idle2(CharacterParts c) => New(c, "Idle2", 2.2f)
        .Turn("arm_R", (0f, 0f), (0.35f, 150f), (0.6f, 128f), (0.85f, 155f), (1.1f, 128f), (1.35f, 155f), (1.7f, 140f), (2.1f, 0f))
        .Turn("hand_R", (0f, 0f), (0.6f, 15f), (0.85f, -15f), (1.1f, 15f), (1.35f, -15f), (1.7f, 0f))
        .Turn("head", (0f, 0f), (0.4f, 8f), (1.7f, 8f), (2.2f, 0f))
        .Mouth((0f, "smile"), (2f, "neutral"))
        .Brows((0f, "surprised"), (1.8f, "neutral"))
        .Wag(2.2f, 14f, 5f);

    /// <summary>A calm look around, slower than breathing.</summary>
    static EmotionClip Idle3(CharacterParts c) => New(c, "Idle3", 3.2f)
        .Turn("head", (0f, 0f), (0.9f, 6f), (1.5f, 6f), (2.4f, -5f), (3.2f, 0f))
        .Turn("motion", (0f, 0f), (1.2f, 1.2f), (2.6f, -1.2f), (3.2f, 0f))
        .ScaleY("motion", (0f, 1f), (1.6f, 1.012f), (3.2f, 1f))
        .Mouth((0f, "smile"))
        .Wag(3.2f, 6f, 3f);

    // ---- smiles ---------------------------------------------------------------------------------------

    static EmotionClip Smile(CharacterParts c) => New(c, "Smile", 1.3f)
        .Mouth((0f, "smile"), (1.2f, "neutral"))
        .Eyes((0f, 1f), (0.2f, 0.68f), (1f, 0.68f), (1.3f, 1f))
        .Turn("head", (0f, 0f), (0.3f, 6f), (1f, 5f), (1.3f, 0f))
        .Move("motion", (0f, 0f, 0f), (0.22f, 0f, 0.1f), (0.45f, 0f, 0f), (1.3f, 0f, 0f))
        .Scale("cheeks", (0f, 1f), (0.3f, 1.12f), (1f, 1.12f), (1.3f, 1f))
        .Wag(1.3f, 14f, 4f);

    static EmotionClip SmileStart(CharacterParts c) => New(c, "SmileStart", 0.3f)
        .Mouth((0f, "smile"))
        .Turn("head", (0f, 0f), (0.3f, 5f))
        .Scale("cheeks", (0f, 1f), (0.3f, 1.12f));

    static EmotionClip SmileLoop(CharacterParts c) => New(c, "SmileLoop", 1.6f)
        .Mouth((0f, "smile"))
        .Turn("head", (0f, 5f), (0.8f, -5f), (1.6f, 5f))
        .Turn("motion", (0f, 0f), (0.4f, 1.5f), (1.2f, -1.5f), (1.6f, 0f))
        .Move("motion", (0f, 0f, 0f), (0.4f, 0f, 0.05f), (0.8f, 0f, 0f), (1.2f, 0f, 0.05f), (1.6f, 0f, 0f))
        .Scale("cheeks", (0f, 1.12f))
        .Wag(0.8f, 16f, 5f);

    /// <summary>The dog's happy pant: tongue out, quick little bobs, ears flopping.</summary>
    static EmotionClip DogTongueStart(CharacterParts c) => New(c, "DogTongueStart", 0.25f)
        .Mouth((0f, "tongue_out"))
        .Turn("head", (0f, 0f), (0.25f, 4f));

    static EmotionClip DogTongue(CharacterParts c) => New(c, "DogTongue", 0.6f)
        .Mouth((0f, "tongue_out"))
        .Turn("head", (0f, 4f), (0.3f, 2f), (0.6f, 4f))
        .Move("head", (0f, 0f, 0f), (0.15f, 0f, -0.04f), (0.3f, 0f, 0f), (0.45f, 0f, -0.04f), (0.6f, 0f, 0f))
        .Scale("cheeks", (0f, 1.1f))
        .Wag(0.3f, 22f, 8f);

    /// <summary>The cat's contented miaow: mouth open, head tilted, tail curling slowly.</summary>
    static EmotionClip Miau(CharacterParts c) => New(c, "Miau", 1.4f)
        .Mouth((0f, "wow"), (0.6f, "smile"), (1.2f, "wow"))
        .Turn("head", (0f, 8f), (0.7f, 11f), (1.4f, 8f))
        .Scale("cheeks", (0f, 1.1f))
        .Wag(1.4f, 18f, 6f);

    // ---- thanks --------------------------------------------------------------------------------------

    /// <summary>A grateful lean and two nods, hands together, eyes smiling.</summary>
    static EmotionClip ThankYou(CharacterParts c) => New(c, "ThankYou", 1.8f)
        .Turn("motion", (0f, 0f), (0.35f, -7f), (1.25f, -6f), (1.75f, 0f))
        .Turn("head", (0f, 0f), (0.4f, 12f), (1.25f, 10f), (1.75f, 0f))
        .Move("head", (0f, 0f, 0f), (0.5f, 0f, -0.1f), (0.7f, 0f, 0f), (0.9f, 0f, -0.1f), (1.1f, 0f, 0f), (1.8f, 0f, 0f))
        .Turn("arm_L", (0f, 0f), (0.3f, HugArm), (1.3f, HugArm), (1.75f, 0f))
        .Turn("arm_R", (0f, 0f), (0.3f, -HugArm), (1.3f, -HugArm), (1.75f, 0f))
        .Mouth((0f, "smile"), (1.7f, "neutral"))
        .Eyes((0f, 1f), (0.2f, 0.62f), (1.5f, 0.62f), (1.8f, 1f))
        .Scale("cheeks", (0f, 1f), (0.4f, 1.15f), (1.4f, 1.15f), (1.8f, 1f))
        .Wag(0.9f, 15f, 5f);

    // ---- laughs --------------------------------------------------------------------------------------

    /// <summary>Three hops that get smaller, squashing on each landing; the head rocks with the giggle.</summary>
    static EmotionClip Laugh(CharacterParts c) => New(c, "Laugh", 1.6f)
        .Move("motion", (0f, 0f, 0f), (0.18f, 0f, 0.34f), (0.36f, 0f, 0f), (0.54f, 0f, 0.28f), (0.72f, 0f, 0f), (0.9f, 0f, 0.18f), (1.08f, 0f, 0f), (1.6f, 0f, 0f))
        .ScaleY("motion", (0f, 1f), (0.18f, 1.04f), (0.36f, 0.92f), (0.54f, 1.03f), (0.72f, 0.94f), (0.9f, 1.02f), (1.08f, 0.96f), (1.3f, 1f), (1.6f, 1f))
        .ScaleX("motion", (0f, 1f), (0.36f, 1.06f), (0.54f, 1f), (0.72f, 1.04f), (0.9f, 1f), (1.08f, 1.03f), (1.3f, 1f), (1.6f, 1f))
        .Turn("head", (0f, 0f), (0.2f, 8f), (0.45f, -6f), (0.7f, 7f), (0.95f, -5f), (1.2f, 3f), (1.6f, 0f))
        .Turn("arm_L", (0f, 0f), (0.2f, HugArm), (1.3f, HugArm), (1.6f, 0f))
        .Turn("arm_R", (0f, 0f), (0.2f, -HugArm), (1.3f, -HugArm), (1.6f, 0f))
        .Mouth((0f, "laugh"), (1.45f, "smile"))
        .Eyes((0f, 1f), (0.12f, 0.55f), (1.35f, 0.55f), (1.6f, 1f))
        .Scale("cheeks", (0f, 1f), (0.2f, 1.18f), (1.3f, 1.18f), (1.6f, 1f))
        .Wag(0.4f, 25f, 10f);

    static EmotionClip LaughLoopStart(CharacterParts c) => New(c, "LaughLoopStart", 0.25f)
        .Move("motion", (0f, 0f, 0f), (0.25f, 0f, 0f))
        .Turn("head", (0f, 0f), (0.25f, 5f))
        .Turn("arm_L", (0f, 0f), (0.25f, HugArm))
        .Turn("arm_R", (0f, 0f), (0.25f, -HugArm))
        .Mouth((0f, "laugh"))
        .Eyes((0f, 1f), (0.2f, 0.55f))
        .Scale("cheeks", (0f, 1f), (0.25f, 1.18f));

    /// <summary>Giggling without end: a hop every half second, the head rocking against it.</summary>
    static EmotionClip LaughLoop(CharacterParts c) => New(c, "LaughLoop", 0.5f)
        .Move("motion", (0f, 0f, 0f), (0.22f, 0f, 0.22f), (0.44f, 0f, 0f), (0.5f, 0f, 0f))
        .ScaleY("motion", (0f, 0.94f), (0.12f, 1.03f), (0.3f, 1.02f), (0.44f, 0.93f), (0.5f, 0.94f))
        .Turn("head", (0f, 5f), (0.25f, -5f), (0.5f, 5f))
        .Turn("arm_L", (0f, HugArm), (0.25f, HugArm + 6f), (0.5f, HugArm))
        .Turn("arm_R", (0f, -HugArm), (0.25f, -HugArm - 6f), (0.5f, -HugArm))
        .Mouth((0f, "laugh"))
        .Eyes((0f, 0.55f))
        .Scale("cheeks", (0f, 1.18f))
        .Wag(0.5f, 25f, 10f);

    // ---- amazement and anger --------------------------------------------------------------------------

    /// <summary>A gasp: the body stretches, the head pulls back, the eyes grow, the arms open.</summary>
    static EmotionClip Wow(CharacterParts c) => New(c, "Wow", 1.4f)
        .Mouth((0f, "wow"), (1.25f, "smile"))
        .Brows((0f, "surprised"), (1.3f, "neutral"))
        .Eyes((0f, 1f), (0.15f, 1.14f), (1.1f, 1.12f), (1.4f, 1f))
        .ScaleX("eyeSocket_L", (0f, 1f), (0.15f, 1.1f), (1.1f, 1.1f), (1.4f, 1f))
        .ScaleX("eyeSocket_R", (0f, 1f), (0.15f, 1.1f), (1.1f, 1.1f), (1.4f, 1f))
        .Move("head", (0f, 0f, 0f), (0.2f, 0f, 0.1f), (1.1f, 0f, 0.08f), (1.4f, 0f, 0f))
        .ScaleY("motion", (0f, 1f), (0.15f, 1.05f), (0.4f, 1f), (1.4f, 1f))
        .Turn("arm_L", (0f, 0f), (0.2f, -40f), (1f, -36f), (1.4f, 0f))
        .Turn("arm_R", (0f, 0f), (0.2f, 40f), (1f, 36f), (1.4f, 0f))
        .Wag(0.7f, 20f, -12f);

    /// <summary>A jump for joy with both arms up.</summary>
    static EmotionClip Wow2(CharacterParts c) => New(c, "Wow2", 1.6f)
        .Move("motion", (0f, 0f, 0f), (0.12f, 0f, -0.06f), (0.42f, 0f, 0.6f), (0.72f, 0f, 0f), (1.6f, 0f, 0f))
        .ScaleY("motion", (0f, 1f), (0.12f, 0.9f), (0.3f, 1.06f), (0.72f, 0.92f), (0.95f, 1f), (1.6f, 1f))
        .Turn("arm_L", (0f, 0f), (0.35f, -150f), (0.9f, -145f), (1.4f, 0f))
        .Turn("arm_R", (0f, 0f), (0.35f, 150f), (0.9f, 145f), (1.4f, 0f))
        .Turn("head", (0f, 0f), (0.42f, -4f), (0.8f, 4f), (1.6f, 0f))
        .Mouth((0f, "wow"), (0.9f, "laugh"), (1.45f, "smile"))
        .Brows((0f, "surprised"), (1.4f, "neutral"))
        .Eyes((0f, 1f), (0.3f, 1.12f), (0.9f, 1.1f), (1.1f, 0.6f), (1.4f, 0.6f), (1.6f, 1f));

    /// <summary>A huff: a stomp, a quick head shake, arms out, red cheeks.</summary>
    static EmotionClip Angry(CharacterParts c) => New(c, "Angry", 1.6f)
        .Brows((0f, "angry"), (1.5f, "neutral"))
        .Mouth((0f, "angry"), (1.5f, "neutral"))
        .Turn("head", (0f, 0f), (0.25f, -6f), (0.37f, 6f), (0.49f, -6f), (0.61f, 6f), (0.75f, 0f), (1.6f, 0f))
        .Move("motion", (0f, 0f, 0f), (0.22f, 0f, 0.05f), (0.32f, 0f, -0.04f), (0.5f, 0f, 0f), (1.6f, 0f, 0f))
        .ScaleY("motion", (0f, 1f), (0.32f, 0.95f), (0.55f, 1f), (1.6f, 1f))
        .Turn("arm_L", (0f, 0f), (0.25f, -22f), (1.3f, -20f), (1.6f, 0f))
        .Turn("arm_R", (0f, 0f), (0.25f, 22f), (1.3f, 20f), (1.6f, 0f))
        .Eyes((0f, 1f), (0.2f, 0.88f), (1.3f, 0.88f), (1.6f, 1f))
        .Scale("cheeks", (0f, 1f), (0.3f, 1.3f), (1.3f, 1.25f), (1.6f, 1f))
        .Turn("tail", (0f, 0f), (0.3f, 25f), (1.3f, 25f), (1.6f, 0f));

    // ---- cold, wind, water -------------------------------------------------------------------------

    /// <summary>Shivering: the body rattles, the arms hug, the teeth chatter.</summary>
    static EmotionClip Shaking(CharacterParts c) => New(c, "Shaking", 0.32f)
        .Jitter("motion", (0f, 0f, 0f), (0.04f, 0.045f, 0f), (0.12f, -0.045f, 0f), (0.2f, 0.045f, 0f), (0.28f, -0.045f, 0f), (0.32f, 0f, 0f))
        .ScaleY("motion", (0f, 0.97f))
        .Turn("head", (0f, -2f), (0.16f, 2f), (0.32f, -2f))
        .Turn("arm_L", (0f, HugArm + 4f), (0.16f, HugArm), (0.32f, HugArm + 4f))
        .Turn("arm_R", (0f, -HugArm - 4f), (0.16f, -HugArm), (0.32f, -HugArm - 4f))
        .Mouth((0f, "brush"), (0.08f, "shut"), (0.16f, "brush"), (0.24f, "shut"))
        .Show("teeth", (0f, true), (0.08f, false), (0.16f, true), (0.24f, false))
        .Brows((0f, "surprised"))
        .Turn("tail", (0f, -6f))
        .Turn("ear_L", (0f, -15f))
        .Turn("ear_R", (0f, 15f));

    /// <summary>Blowing bubbles: puffed cheeks that swell and let go.</summary>
    static EmotionClip Blow(CharacterParts c) => New(c, "Blow", 1.2f)
        .Mouth((0f, "blow"))
        .PuffedCheeks((0f, true))
        .Scale("cheeks_puffed", (0f, 1f), (0.5f, 1.1f), (0.9f, 0.96f), (1.2f, 1f))
        .Turn("head", (0f, 0f), (0.5f, -3f), (1.2f, 0f))
        .Move("motion", (0f, 0f, 0f), (0.5f, 0f, 0.04f), (1.2f, 0f, 0f))
        .Wag(1.2f, 6f, 3f);

    /// <summary>Wind in the face: leaning away, squinting, lips pressed, ears blown back.</summary>
    static EmotionClip Wind(CharacterParts c) => New(c, "Wind", 0.8f)
        .Turn("motion", (0f, 3f), (0.4f, 4f), (0.8f, 3f))
        .Turn("head", (0f, -6f), (0.2f, -8f), (0.4f, -5f), (0.6f, -8f), (0.8f, -6f))
        .Mouth((0f, "shut"), (0.4f, "wow"), (0.6f, "shut"))
        .Brows((0f, "angry"))
        .Eyes((0f, 0.72f))
        .Turn("ear_L", (0f, 25f), (0.4f, 32f), (0.8f, 25f))
        .Turn("ear_R", (0f, 25f), (0.4f, 32f), (0.8f, 25f))
        .Turn("tail", (0f, 30f), (0.4f, 38f), (0.8f, 30f));

    /// <summary>Water or shampoo in the face: scrunched brows, lips pressed, shoulders up; the strong one shakes.</summary>
    static EmotionClip ShutEyes(CharacterParts c, string name, bool strong)
    {
        float s = strong ? 0.5f : 1f;
        float arms = strong ? 62f : 18f;
        var e = New(c, name, s)
            .Mouth((0f, "shut"))
            .Brows((0f, "angry"))
            .ScaleY("motion", (0f, strong ? 0.95f : 0.98f))
            .Turn("arm_L", (0f, arms), (s * 0.5f, arms + 4f), (s, arms))
            .Turn("arm_R", (0f, -arms), (s * 0.5f, -arms - 4f), (s, -arms))
            .Scale("cheeks", (0f, strong ? 1.2f : 1.08f))
            .Turn("ear_L", (0f, -12f))
            .Turn("ear_R", (0f, 12f));
        return strong
            ? e.Turn("head", (0f, -5f), (0.125f, 5f), (0.25f, -5f), (0.375f, 5f), (0.5f, -5f))
                .Jitter("motion", (0f, 0f, 0f), (0.125f, 0.02f, 0f), (0.375f, -0.02f, 0f), (0.5f, 0f, 0f))
            : e.Turn("head", (0f, -2f), (0.5f, 2f), (1f, -2f));
    }

    // ---- teeth ----------------------------------------------------------------------------------------

    /// <summary>Open wide for the toothbrush the player holds: chin up, teeth bared, arms a little out for balance
    /// (not hugged in, which is the shiver's pose).</summary>
    static EmotionClip BeginTeethBrush(CharacterParts c) => New(c, "BeginTeethBrush", BeginTeethBrushSeconds)
        .Turn("arm_L", (0f, 0f), (BeginTeethBrushSeconds, -BrushArm))
        .Turn("arm_R", (0f, 0f), (BeginTeethBrushSeconds, BrushArm))
        .Move("head", (0f, 0f, 0f), (BeginTeethBrushSeconds, 0f, ChinUp))
        .Turn("head", (0f, 0f), (BeginTeethBrushSeconds, -3f))
        .Brows((0f, "neutral"), (3 * TeethFrame, "surprised"))
        .Mouth((0f, "neutral"), (3 * TeethFrame, "brush"))
        .Show("teeth", (0f, false), (3 * TeethFrame, true));

    /// <summary>The head jiggles to and fro with the scrubbing; the hands flap along.</summary>
    static EmotionClip PerformTeethBrush(CharacterParts c) => New(c, "PerformTeethBrush", 0.5f)
        .Turn("arm_L", (0f, -BrushArm), (0.25f, -BrushArm - 5f), (0.5f, -BrushArm))
        .Turn("arm_R", (0f, BrushArm), (0.25f, BrushArm + 5f), (0.5f, BrushArm))
        .Move("head", (0f, 0f, ChinUp), (0.125f, 0.03f, ChinUp), (0.25f, 0f, ChinUp), (0.375f, -0.03f, ChinUp), (0.5f, 0f, ChinUp))
        .Turn("head", (0f, -3f), (0.25f, 1f), (0.5f, -3f))
        .Brows((0f, "surprised"))
        .Mouth((0f, "brush"))
        .Show("teeth", (0f, true))
        .Wag(0.5f, 12f, 4f);

    static EmotionClip EndTeethBrush(CharacterParts c) => New(c, "EndTeethBrush", EndTeethBrushSeconds)
        .Turn("arm_L", (0f, -BrushArm), (EndTeethBrushSeconds, 0f))
        .Turn("arm_R", (0f, BrushArm), (EndTeethBrushSeconds, 0f))
        .Move("head", (0f, 0f, ChinUp), (EndTeethBrushSeconds, 0f, 0f))
        .Turn("head", (0f, -3f), (EndTeethBrushSeconds, 0f))
        .Brows((0f, "surprised"), (5 * TeethFrame, "neutral"))
        .Mouth((0f, "brush"), (5 * TeethFrame, "smile"))
        .Show("teeth", (0f, true), (5 * TeethFrame, false));

    // ---- toilet -------------------------------------------------------------------------------------

    /// <summary>Sniff, sniff... yuck: the nose twitches, the head pulls back and the eyes narrow, a hand beside
    /// the face fans the smell away.</summary>
    static EmotionClip Smelling(CharacterParts c) => New(c, "Smelling", 1.2f)
        .Scale("nose", (0f, 1f), (0.1f, 1.25f), (0.2f, 1f), (0.3f, 1.25f), (0.4f, 1f), (1.2f, 1f))
        .Move("head", (0f, 0f, 0f), (0.1f, 0f, 0.03f), (0.2f, 0f, 0f), (0.3f, 0f, 0.03f), (0.4f, 0f, 0f), (1.2f, 0f, 0f))
        .Turn("head", (0f, 0f), (0.5f, -7f), (1f, -7f), (1.2f, 0f))
        .Mouth((0f, "wow"), (0.45f, "angry"), (1.1f, "wow"))
        .Brows((0f, "surprised"), (0.45f, "angry"), (1.1f, "surprised"))
        .Eyes((0f, 1f), (0.45f, 1f), (0.6f, 0.78f), (1f, 0.78f), (1.2f, 1f))
        .Turn("arm_L", (0f, -95f), (0.3f, -110f), (0.6f, -95f), (0.9f, -110f), (1.2f, -95f))
        .Turn("hand_L", (0f, 20f), (0.3f, -20f), (0.6f, 20f), (0.9f, -20f), (1.2f, 20f))
        .Turn("ear_L", (0f, -10f))
        .Turn("ear_R", (0f, 10f));

    /// <summary>Straining: squeezed down, red cheeks, a tiny tremble.</summary>
    static EmotionClip Shit(CharacterParts c) => New(c, "Shit", 1.5f)
        .ScaleY("motion", (0f, 0.97f), (0.75f, 0.94f), (1.5f, 0.97f))
        .Jitter("motion", (0f, 0f, 0f), (0.05f, 0.015f, 0f), (0.1f, -0.015f, 0f), (0.15f, 0f, 0f), (0.75f, 0f, 0f), (0.8f, 0.015f, 0f), (0.85f, -0.015f, 0f), (0.9f, 0f, 0f), (1.5f, 0f, 0f))
        .Mouth((0f, "shut"))
        .Brows((0f, "angry"))
        .Scale("cheeks", (0f, 1.15f), (0.75f, 1.35f), (1.5f, 1.15f))
        .Turn("arm_L", (0f, 20f))
        .Turn("arm_R", (0f, -20f));

    static EmotionClip LeanForward(CharacterParts c) => New(c, "LeanForward", 1.6f)
        .Move("head", (0f, 0f, -0.12f), (0.8f, 0f, -0.14f), (1.6f, 0f, -0.12f))
        .Scale("head", (0f, 1.04f))
        .ScaleY("motion", (0f, 0.97f), (0.8f, 0.98f), (1.6f, 0.97f))
        .Turn("arm_L", (0f, 22f))
        .Turn("arm_R", (0f, -22f))
        .Mouth((0f, "smile"))
        .Wag(1.6f, 8f, 3f);

    static EmotionClip LeanBackwards(CharacterParts c) => New(c, "LeanBackwards", 1f)
        .Move("head", (0f, 0f, -0.12f), (0.45f, 0f, 0.05f), (1f, 0f, 0f))
        .Scale("head", (0f, 1.04f), (0.5f, 1f))
        .ScaleY("motion", (0f, 0.97f), (0.45f, 1.02f), (1f, 1f))
        .Turn("arm_L", (0f, 22f), (0.7f, 0f))
        .Turn("arm_R", (0f, -22f), (0.7f, 0f))
        .Mouth((0f, "smile"), (0.9f, "neutral"));

    /// <summary>"Something behind me!": the right arm points down and back, the head looks that way.</summary>
    static EmotionClip PointToAss(CharacterParts c) => New(c, "PointToAss", 1.4f)
        .Turn("arm_R", (0f, 38f), (0.7f, 44f), (1.4f, 38f))
        .Turn("hand_R", (0f, 20f))
        .Turn("head", (0f, -10f), (0.7f, -12f), (1.4f, -10f))
        .Mouth((0f, "wow"))
        .Brows((0f, "surprised"))
        .Wag(0.7f, 20f, 4f);

    /// <summary>"There!": the left arm points out to the toilet with a happy bob.</summary>
    static EmotionClip PointToToilet(CharacterParts c) => New(c, "PointToToilet", 1.4f)
        .Turn("arm_L", (0f, -56f), (0.7f, -62f), (1.4f, -56f))
        .Turn("hand_L", (0f, -10f))
        .Turn("head", (0f, 8f), (0.7f, 10f), (1.4f, 8f))
        .Move("motion", (0f, 0f, 0f), (0.35f, 0f, 0.05f), (0.7f, 0f, 0f), (1.05f, 0f, 0.05f), (1.4f, 0f, 0f))
        .Mouth((0f, "smile"))
        .Brows((0f, "surprised"))
        .Wag(0.7f, 16f, 4f);

    /// <summary>Layer 1: the tummy's size, on the torso alone so it combines with every emotion.</summary>
    static EmotionClip Stomach(CharacterParts c, string name, float width, float height) => New(c, name, 0.5f)
        .ScaleX("torso", (0f, width))
        .ScaleY("torso", (0f, height));
}
