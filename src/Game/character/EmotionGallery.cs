/// <summary>
/// The development gallery's conductor: all characters show the same emotion, repeated while it is
/// chosen, so they can be compared side by side. Right arrow, space or a tap on empty space steps to
/// the next emotion, left arrow back; a press on a character (or keys 1 to 4) makes it the one that
/// speaks, is tickled and squints, since those go through the scene's single emotion controller.
/// H switches every character's hair between its tidy, messy and wet looks.
/// </summary>
public class EmotionGallery : AdvancedComponent
{
    public List<CharacterAnimationManager> characters = new();
    /// <summary>Each character's tickle area, in the order of <see cref="characters"/>.</summary>
    public List<Collider2D> areas = new();
    public TextRenderer? label;
    public int emotion;
    public int selected;
    public int hairLook;

    static readonly string[] Names =
    [
        "IdleAnimations", "Idle2", "Idle3", "Smile", "SmileLoop", "ThankYou", "Laugh", "LaughLoop", "Wow", "Wow2", "Angry",
        "Shaking", "Blow", "Wind", "ShutEyesAndMouth", "ShutEyesAndMouthStrong", "TeethBrush", "Smelling", "Shit",
        "LeanForward", "PointToAss", "PointToToilet", "StomachBig",
    ];

    static readonly Key[] SelectKeys = [Key.D1, Key.D2, Key.D3, Key.D4];

    static readonly CharacterHairMorpher.HairState[] HairLooks =
        [CharacterHairMorpher.HairState.Tidy, CharacterHairMorpher.HairState.Messy, CharacterHairMorpher.HairState.Wet];

    public static int EmotionCount => Names.Length;

    public string EmotionName => Names[emotion];

    protected override void OnStarted()
    {
        Select(selected);
        ShowLabel();
    }

    protected override void OnFrame()
    {
        ReadKeys();
        ReadTaps();
        for (int i = 0; i < characters.Count; i++) if (characters[i]) Perform(characters[i], i);
    }

    public void Step(int by)
    {
        int before = emotion;
        emotion = (emotion + by + Names.Length) % Names.Length;
        if (Names[before] == "StomachBig")
            for (int i = 0; i < characters.Count; i++) if (characters[i]) characters[i].MakeStomachSmall();
        for (int i = 0; i < characters.Count; i++) if (characters[i]) characters[i].MakeIdle(0.2f, true);
        ShowLabel();
    }

    /// <summary>Makes one character the scene's emotion controller, face and voice; the others stay silent.</summary>
    public void Select(int index)
    {
        if (index < 0 || index >= characters.Count || !characters[index]) return;
        selected = index;
        for (int i = 0; i < characters.Count; i++) if (characters[i]) characters[i].newSounds = i == index;
        var chosen = characters[index];
        CharacterAnimationManager.instance = chosen;
        CharacterAnimationHandler.instance = chosen.GetComponent<CharacterAnimationHandler>();
        CharacterSounds.instance = chosen.GetComponent<CharacterSounds>();
        ShowLabel();
    }

    void ReadKeys()
    {
        if (Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.Space)) Step(1);
        if (Input.GetKeyDown(Key.Left)) Step(-1);
        for (int i = 0; i < SelectKeys.Length; i++) if (Input.GetKeyDown(SelectKeys[i])) Select(i);
        if (Input.GetKeyDown(Key.H)) StepHair();
    }

    /// <summary>The next hair look on every character; the dry looks get their dry colour back after the wet one.</summary>
    public void StepHair()
    {
        hairLook = (hairLook + 1) % HairLooks.Length;
        var look = HairLooks[hairLook];
        for (int i = 0; i < characters.Count; i++)
        {
            var hair = characters[i] ? characters[i].GetComponent<CharacterPlaces>()?.characterHairMorpher : null;
            if (!hair) continue;
            hair!.currHairState = look;
            if (look == CharacterHairMorpher.HairState.Wet) continue;
            foreach (var part in hair.hairParts)
                if (part) hair.SetDarknessToHairPart(1f, part.GetComponent<SkinnedMeshRenderer>());
        }
        ShowLabel();
    }

    void ReadTaps()
    {
        var cam = Camera.Main;
        if (cam is null) return;
        var touches = Input.Touches;
        for (int t = 0; t < touches.Count; t++)
        {
            if (touches[t].Phase != TouchPhase.Began) continue;
            var p = cam.ScreenToWorldPoint(touches[t].Position);
            int hit = AreaUnder(new Vector2(p.X, p.Y));
            if (hit >= 0) Select(hit);
            else Step(1);
        }
    }

    int AreaUnder(Vector2 point)
    {
        for (int i = 0; i < areas.Count; i++) if (areas[i] && areas[i].Bounds.Contains2D(point)) return i;
        return -1;
    }

    /// <summary>The chosen emotion, asked again every frame: loops hold, one-shots replay once back to idle.</summary>
    void Perform(CharacterAnimationManager c, int index)
    {
        bool speaks = index == selected;
        switch (Names[emotion])
        {
            case "IdleAnimations": break;
            case "Idle2": c.MakeIdle2(0.2f, speaks); break;
            case "Idle3": c.MakeIdle3(0.2f, speaks); break;
            case "Smile": c.MakeSmile(0.2f, speaks); break;
            case "SmileLoop": SmileWithSquint(c, index); break;
            case "ThankYou": c.MakeThank(0.2f, speaks); break;
            case "Laugh": c.MakeLaugh(0.2f, speaks); break;
            case "LaughLoop": c.MakeLaughLOOP(0.2f, speaks); break;
            case "Wow": if (!c.IsAmazed()) { c.lastAmazedAnimationGeneral = 0; c.MakeAmazed(0.2f, speaks); } break;
            case "Wow2": if (!c.IsAmazed()) { c.lastAmazedAnimationGeneral = 1; c.MakeAmazed(0.2f, speaks); } break;
            case "Angry": c.MakeAngry(0.2f, speaks); break;
            case "Shaking": c.MakeShakingLOOP(0.2f, speaks); break;
            case "Blow": c.MakeBlowAirBubblesLOOP(0.2f, speaks, false); break;
            case "Wind": c.MakeWindBlowIntoFaceLOOP(0.2f, speaks); break;
            case "ShutEyesAndMouth": c.MakeBlindAndMouthShutLOOP(0.2f, speaks, false); break;
            case "ShutEyesAndMouthStrong": c.MakeBlindAndMouthShutStrongLOOP(0.2f, speaks, false); break;
            case "TeethBrush": c.MakeStartTeethBrushLOOP(0.2f, speaks); break;
            case "Smelling": c.MakeSmell(0.2f, speaks); break;
            case "Shit": c.MakeShitLOOP(0.2f, speaks); break;
            case "LeanForward": c.MakeLeanForward(0.2f, speaks); break;
            case "PointToAss": c.MakePointToAssLOOP(0.2f, speaks); break;
            case "PointToToilet": c.MakePointToToiletLOOP(0.2f, speaks); break;
            case "StomachBig": c.MakeStomachBig(); break;
        }
    }

    /// <summary>As the combs ask for it, per character: the dog pants, the cat miaows, the children smile, all squinting.</summary>
    void SmileWithSquint(CharacterAnimationManager c, int index)
    {
        bool speaks = index == selected;
        var face = c.GetComponent<CharacterAnimationHandler>();
        if (face is not null && face.dog) c.MakeDogTongueLoop(0.1f, speaks, false);
        else if (face is not null && face.cat) c.MakeMiauLoop(0.2f, speaks, false);
        else c.MakeSmileLoop(0.2f, speaks, false);
        if (face is not null) face.needToScaleEyesOnEmotion = true;
    }

    void ShowLabel()
    {
        if (label is null) return;
        label.Text = $"{Names[emotion]}   ({emotion + 1}/{Names.Length})   hair: {HairLooks[hairLook]}\n"
            + "Left/Right or tap: emotion · H: hair · 1-4 or press: who speaks";
    }
}
