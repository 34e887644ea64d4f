namespace Sudsy.Content;

/// <summary>
/// What every care scene ends with: the round home button pinned near the top-right corner (it pulses once
/// the task is done and leads back to the scene selection), the applause with its clapping hands and
/// confetti, and the back key that leaves for the menu.
/// </summary>
internal static class ExitParts
{
    /// <summary>Over everything a scene draws, its held tools included, so the end is always seen.</summary>
    const int ExitOrder = SortingBands.UI;
    const float ExitScale = 0.62f;
    const float HandSpread = 2.2f;
    /// <summary>Confetti runs between a strong pink and a warm yellow: vivid corals that read over any pastel room.</summary>
    static readonly Color ConfettiPink = Color.FromHex("#FF5C8A");
    static readonly Color ConfettiYellow = Color.FromHex("#FFD23F");
    /// <summary>Where the clapping hands stand unless a scene keeps them elsewhere: along the bottom.</summary>
    public const float HandsAtBottom = -9.5f;

    public static ExitButton ExitButton()
    {
        var button = MenuParts.Button<ExitButton>("ExitButton", MenuParts.Picture("ui/button_home", ExitScale), Vector3.Zero, ExitOrder);
        button.persentagePosition = false;
        button.positionXInPercentage = 1.5f;
        button.positionYInPercentage = 1.5f;
        button.levelName = MenuParts.MenuScene;
        button.minScale = Vector3.One;
        button.maxScale = new Vector3(1.15f, 1.15f, 1f);
        button.timeToScale = 0.45f;
        // Found by rays like every touch area, it need not be solid: a tool dropped over it falls past it, not onto it.
        button.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        return button;
    }

    /// <summary>
    /// The home button, which every dragged tool and carried garment of the scene built so far keeps clear of while
    /// held, since it draws over them; returns it as the list of buttons to keep clear of.
    /// </summary>
    public static GameObject[] HomeButtonKeptClear()
    {
        GameObject[] home = [ExitButton().GameObject];
        HeldToolsKeepClearOf(home);
        return home;
    }

    /// <summary>Every dragged tool and carried garment of the scene built so far, held, keeps clear of the corner buttons, so that none hides it.</summary>
    public static void HeldToolsKeepClearOf(GameObject[] buttons)
    {
        foreach (var held in EngineObject.FindObjectsOfType<KeepsClearWhileHeld>(includeInactive: true)) held.HeldClearOf = buttons;
    }

    public static void BackKeyToMenu()
    {
        var quit = new GameObject("BackKey").AddComponent<Quit>();
        quit.levelName = MenuParts.MenuScene;
    }

    /// <summary>
    /// The applause with its three pairs of clapping hands in a row at the height given, the pairs this far apart
    /// (a scene whose tools wait along the bottom keeps them up on its bare wall).
    /// </summary>
    public static Applause Applause(CharacterKind character, float handsY = HandsAtBottom, float handsApart = 5f)
        => Applause(character, [new(-handsApart, handsY), new(0f, handsY), new(handsApart, handsY)]);

    /// <summary>
    /// A shower of confetti over the scene, until the first hand has clapped, and a pair of clapping hands of the
    /// character centred on each point given; an animal claps with the backs of its paws.
    /// </summary>
    public static Applause Applause(CharacterKind character, Vector2[] pairs)
    {
        string handArt = "characters/" + character.Art;
        var go = new GameObject("Applause");
        go.Transform.Position = new Vector3(0f, 13f, -2f);
        var confetti = go.AddComponent<ParticleEmitter>();
        confetti.Looping = true;
        confetti.RateOverTime = 110f;
        confetti.MaxParticles = 600;
        confetti.StartLifetime = new ParticleRange(2.5f, 3.5f);
        confetti.StartSpeed = new ParticleRange(2f, 5f);
        confetti.StartSize = new ParticleRange(0.45f, 0.8f);
        confetti.StartColor = new ParticleColorRange(ConfettiPink, ConfettiYellow);
        confetti.GravityModifier = 0.45f;
        confetti.Shape = EmitterShape.Box;
        confetti.ShapeBoxSize = new Vector3(16f, 0.5f, 0f);
        go.AddComponent<ParticleRenderer>().SortingOrder = ExitOrder - 1;
        var applause = go.AddComponent<Applause>();
        applause.applauseParticles = confetti;
        var clap = ClapController();
        applause.leftHandAnimators = new Animator[pairs.Length];
        applause.rightHandAnimators = new Animator[pairs.Length];
        for (int i = 0; i < pairs.Length; i++)
        {
            var (x, y) = (pairs[i].X, pairs[i].Y);
            // The first left hand's last clap ends the shower; the confetti already falling rains out.
            applause.leftHandAnimators[i] = Hand(handArt + "/hand_L", new Vector3(x - 0.6f, y, -2f), clap, confetti, mirror: false, endsConfetti: i == 0);
            applause.rightHandAnimators[i] = Hand(handArt + "/hand_R", new Vector3(x + 0.6f, y, -2f), clap, confetti, mirror: true, endsConfetti: false);
        }
        ClappingPaws.ForAnimals(applause, character);
        return applause;
    }

    static Animator Hand(string art, Vector3 position, AnimatorController controller, ParticleEmitter confetti, bool mirror, bool endsConfetti)
    {
        var go = new GameObject(mirror ? "RightHand" : "LeftHand");
        go.Transform.Position = position;
        var picture = new GameObject("Hand", go.Transform);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.Sprite = MenuParts.Picture(art, 1.6f);
        renderer.SortingOrder = ExitOrder - 1;
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        var end = go.AddComponent<EndAppl>();
        end.main = endsConfetti;
        end.applauseParticles = confetti;
        go.Transform.LocalScale = mirror ? new Vector3(-1f, 1f, 1f) : Vector3.One;
        go.SetActive(false);
        return animator;
    }

    /// <summary>
    /// Waits, and on "Play" claps: the hand swings in towards its partner and back, five times, and with its
    /// last clap tells its confetti switch the applause is over.
    /// </summary>
    static AnimatorController ClapController()
    {
        var rest = new AnimationClip("Rest", 1f).KeyLocalPosition("Hand", (0f, Vector3.Zero), (1f, Vector3.Zero));
        var keys = new (float, Vector3)[11];
        for (int i = 0; i <= 10; i++) keys[i] = (i * 0.25f, i % 2 == 0 ? Vector3.Zero : new Vector3(HandSpread * 0.2f, 0.2f, 0f));
        var clap = new AnimationClip("Clap", 2.5f).KeyLocalPosition("Hand", keys).AddEvent(2.25f, nameof(EndAppl.EndApplauseParticles));
        var controller = new AnimatorController("Clap").AddTrigger(global::Applause.PlayTrigger);
        var layer = controller.AddLayer("Base");
        layer.AddState("Rest", rest, loop: true).To("Clap").WhenTrigger(global::Applause.PlayTrigger);
        layer.AddState("Clap", clap).ExitTo("Rest");
        return controller;
    }
}
