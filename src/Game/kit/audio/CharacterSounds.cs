/// <summary>
/// The character's voice lines for the scene: per emotion an array of clips, played in turn, and an array
/// of delays in seconds whose entry i belongs to clip i. An empty array plays nothing.
/// </summary>
public class CharacterSounds : FirstFrameSingleton<CharacterSounds>
{
    public float[] idleDelay = [];
    public AudioClip[] idle02 = [];
    public float[] idle2Delay = [];
    public float[] idle3Delay = [];
    public AudioClip[] smile = [];
    public float[] smileDelay = [];
    public AudioClip[] thankYou = [];
    public float[] thankYouDelay = [];
    public AudioClip[] laugh = [];
    public float[] laughDelay = [];
    public AudioClip[] amazed = [];
    public float[] amazedDelay = [];
    public AudioClip[] amazed2 = [];
    public float[] amazed2Delay = [];
    public AudioClip[] angry = [];
    public float[] angryDelay = [];
    public AudioClip[] shaking = [];
    public float[] shakeDelay = [];
    public AudioClip[] windBlowIntoFace = [];
    public float[] windDelay = [];
    public AudioClip[] blowBubbles = [];
    public float[] blowDelay = [];
    public AudioClip[] teethBrushing = [];
    public float[] teethDelay = [];
    public AudioClip[] blindedNMouthShuted = [];
    public float[] blindedDelay = [];
    public AudioClip[] blindedNMouthShutedStrong = [];
    public float[] blindedStrongDelay = [];
    public AudioClip[] smelling = [];
    public float[] smellDelay = [];
    public AudioClip[] shitting = [];
    public float[] shitDelay = [];
    public AudioClip[] pee = [];
    public float[] peeDelay = [];
    public AudioClip[] noseRun = [];
    public AudioClip[] choosingDress = [];
    public AudioClip[] wellDone = [];
    public AudioClip[] dogTongue = [];
    public float[] dogTongueDelay = [];
    public AudioClip[] miau = [];
    public float[] miauDelay = [];
}
