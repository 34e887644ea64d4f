/// <summary>The menu scene's clips; the press sound is every button's default.</summary>
public class MenuSounds : FirstFrameSingleton<MenuSounds>
{
    public AudioClip? buttonPress;
    public AudioClip? buttonDriveIn;
    public AudioClip? buttonDriveOut;
}
