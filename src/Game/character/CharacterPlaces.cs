/// <summary>
/// The anchors of one character template: where the scene's loose parts hang, the clothing objects, the
/// renderers the scene masks, the teeth and their dirt anchors. Each anchor list is at least as long as
/// the creator's list that hangs on it. A template never runs; the built character's places register.
/// </summary>
public class CharacterPlaces : AdvancedComponent
{
    public static CharacterPlaces? instance;
    /// <summary>The renderers on the arms that show a worn top's sleeves, made by the room that dresses them.</summary>
    public const string LeftSleeveName = "sleeve_L", RightSleeveName = "sleeve_R";

    public Transform? mouth, head, leftEye, rightEye, nose, characterCenter, stomach, ass, leftArm, rightArm;
    /// <summary>The hand pictures at the ends of the arms (the viewer's left and right), with their dirt.</summary>
    public Transform? leftHand, rightHand;
    public List<Transform?> dirtsOnFace = new();
    public List<Transform?> wetPlaces = new();
    public GameObject? topNBottom, bottom, socks, boots;
    public CharacterHairMorpher? characterHairMorpher;
    public Renderer? bodyRenderer, armRenderer;
    public List<GameObject> teeths = new();
    public List<Transform?> teethForDirt = new();
    public List<Transform?> bodyDyes = new();

    protected override void OnActivated() => InstanceStart(ref instance);

    protected override void OnStarted() => InstanceStart(ref instance);

    protected override void OnDestroyed() => InstanceStop(ref instance);
}
