namespace Sudsy.Content;

/// <summary>
/// The sink ("SinkScene"): a mint-tiled room with a mirror, the chosen character standing at a wash basin
/// behind the counter. The child washes its hands (soap, then the running tap), cuts its nails, combs its hair,
/// brushes its teeth, wipes the dirt off its face with cotton pads and its runny nose with tissues, and puts the
/// used pads and tissues in the bin; the running water steams up the mirror, which fingers wipe clear.
/// </summary>
[ContentRegistration]
internal static class SinkScene
{
    public static readonly string Name = CareScenes.Sink.Name;

    public static void Register() => SceneCatalog.Register(Name, Build);

    static void Build(Scene scene)
    {
        KitParts.Room();
        // The tube and the brush knock on their glass.
        GameObject.Find("Scene Sounds")!.GetComponent<SceneSounds>()!.toothbrushToGlass = AudioClips.Load("scenes/sink/toothbrush_to_glass_01");
        SinkFixtures.Room();
        var water = SinkFixtures.Basin();
        var steam = SinkFixtures.Steam();
        SinkFixtures.Tap(water, steam);
        new GameObject("Sink Progress").AddComponent<SinkSceneStates>();

        var face = SinkCharacter.Build();
        var left = SinkHandParts.Build("Left Hand", true, SinkLayout.LeftHandIdle, SinkLayout.LeftHandRaised, SinkLayout.LeftHandUnderTap);
        var right = SinkHandParts.Build("Right Hand", false, SinkLayout.RightHandIdle, SinkLayout.RightHandRaised, SinkLayout.RightHandUnderTap);
        ArmDirt(left, right);
        var soap = SinkTools.Soap(left, right, face);
        var scissors = SinkTools.Scissors(left, right, face);
        foreach (var hand in new[] { left.Hands, right.Hands })
        {
            hand.soapReturnable = soap;
            hand.scissors = scissors;
        }
        SinkTools.Comb(face.HairArea);
        SinkTeethTools.Build(face.Mouth);
        SinkBinTools.Build(face);

        ExitParts.HomeButtonKeptClear();
        ExitParts.BackKeyToMenu();
        ExitParts.Applause(CharacterPortrait.Chosen, SinkLayout.ApplauseHandsY);
    }

    static void ArmDirt(SinkHandParts.Hand left, SinkHandParts.Hand right)
    {
        var replacer = new GameObject("Hand Dirt Pictures").AddComponent<DirtSpriteReplacer>();
        replacer.leftArmDirt = left.Hands.dirtyPlaceOnHand;
        replacer.rightArmDirt = right.Hands.dirtyPlaceOnHand;
    }
}
