/// <summary>The scene's common effect clips; a missing clip makes its caller skip the sound or use its own.</summary>
public class SceneSounds : FirstFrameSingleton<SceneSounds>
{
    /// <summary>The scene's music, taken as the audio player's default music.</summary>
    public AudioClip? soundTrack;
    public AudioClip? applause;
    public AudioClip? toothbrushToGlass;
    public AudioClip? bubblePop;
    /// <summary>The default pick-up sound of dragged tools and bubbles.</summary>
    public AudioClip? burpSound;
    public AudioClip? powderDrawerOpenNClose;
    /// <summary>The default put-down sound of dragged tools.</summary>
    public AudioClip? placeObject;
    public AudioClip? pee;
    public AudioClip? pooDropBig;
    public AudioClip[] stomachPushSounds = [];
}
