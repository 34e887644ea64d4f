/*
 * Plays one menu item's entrance and exit as delayed tweens. OnStarted records the start position
 * and scale, which Reset later restores. OnFrame then compares whichScreen with
 * SceneDivider.whichScreen and, on a match, sets updatedScreen and calls DriveInScaleIn, so the
 * entrance runs once until Reset clears that flag. The exit has no trigger here: other code calls
 * DriveOutScaleOut, or DriveOut and ScaleOut separately, which play no sound.
 */
using System.Collections;

/// <summary>
/// A menu item that waits at its start place (off screen) until its screen is current, then slides and
/// scales in once; the group's button drives it out again before the screen is left, and
/// <see cref="Reset"/> puts it back to wait for its screen. One item per screen plays the drive sounds.
/// </summary>
public class DriveInMenuObjects : Component
{
    /// <summary>The exit button's face is placed at its corner 1 s after start; its start place is taken after that.</summary>
    public const string ExitButtonFaceName = "ExitButtonFace";
    /// <summary>
    /// Slightly longer than the 1 s placement, so the corner position is already set when it is
    /// read.
    /// </summary>
    const float ExitButtonFaceWait = 1.1f;

    public Vector3 startPosition;
    public Vector3 startScale;
    public GameObject? movableObject;
    public bool needToDriveIn = true;
    public float driveInDelayTime;
    public float driveInDuration;
    public Vector3 driveInEndPosition;
    public bool needToScaleIn;
    public float scaleInDelayTime;
    public float scaleInDuration;
    public Vector3 scaleInEndScale;
    public bool mainForSounds;
    public bool needToPlaySoundOnDriveIn = true;
    public AudioClip? driveInSound;
    public bool needToPlaySOundOnDriveOut;
    public AudioClip? driveOutSound;
    public string whichScreen = "";
    public bool moreAppsButton;
    public bool updatedScreen;
    public bool needToDriveOut = true;
    public float driveOutDelayTime;
    public float driveOutDuration;
    public bool overrideDriveOutPosition;
    public Vector3 driveOutEndPosition;
    public bool needToScaleOut;
    public float scaleOutDelayTime;
    public float scaleOutDuration;

    protected override void OnStarted() => StartRoutine(TakeStartPlace());

    IEnumerator TakeStartPlace()
    {
        movableObject = GameObject;
        startPosition = Transform.Position;
        startScale = Transform.LocalScale;
        if (Name == ExitButtonFaceName)
        {
            yield return new WaitForSeconds(ExitButtonFaceWait);
            startPosition = Transform.Position;
        }
        // Without an override the item leaves to the place it came from; this has to follow the
        // wait so that the exit button uses its corner.
        if (!overrideDriveOutPosition) driveOutEndPosition = startPosition;
    }

    protected override void OnFrame()
    {
        if (updatedScreen || whichScreen != SceneDivider.whichScreen) return;
        if (moreAppsButton)
        {
            // Returns before updatedScreen is set, so the check repeats each frame until the
            // button is wanted.
            if (!MoreAppsButton2.needMoreAppsButton) return;
            GetComponent<RepositionElementOnScreen>()?.PlaceAgain();
        }
        updatedScreen = true;
        DriveInScaleIn();
    }

    public void DriveInScaleIn()
    {
        // One sound covers both movements and follows the drive delay, even when the item only
        // scales.
        if (needToDriveIn || needToScaleIn) PlaySound(needToPlaySoundOnDriveIn, driveInSound, driveInDelayTime);
        var moving = Moving;
        if (needToDriveIn) Tween.Move(moving, driveInEndPosition, driveInDuration, Ease.OutBack, driveInDelayTime);
        if (needToScaleIn) Tween.Scale(moving, scaleInEndScale, scaleInDuration, Ease.OutBack, scaleInDelayTime);
    }

    public void DriveOutScaleOut()
    {
        if (needToDriveOut || needToScaleOut) PlaySound(needToPlaySOundOnDriveOut, driveOutSound, driveOutDelayTime);
        DriveOut();
        ScaleOut();
    }

    public void DriveOut()
    {
        if (needToDriveOut) Tween.Move(Moving, driveOutEndPosition, driveOutDuration, Ease.OutBack, driveOutDelayTime);
    }

    public void ScaleOut()
    {
        if (!needToScaleOut) return;
        Tween.Scale(Moving, Vector3.Zero, scaleOutDuration, Ease.OutQuad, scaleOutDelayTime);
        // Sets the exact zero once the tween's time is over: a delay of 0.2 s and a duration of
        // 0.3 s give 0.5 s.
        StartRoutine(ZeroScaleAfter(scaleOutDelayTime + scaleOutDuration));
    }

    IEnumerator ZeroScaleAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Moving.Transform.LocalScale = Vector3.Zero;
    }

    public void Reset()
    {
        updatedScreen = false;
        var moving = Moving;
        // Tweens stop first; one still running would overwrite the restored position and scale.
        Tween.Stop(moving);
        moving.Transform.Position = startPosition;
        moving.Transform.LocalScale = startScale;
    }

    /// <summary>
    /// Falls back to the component's own object while movableObject is unset.
    /// </summary>
    GameObject Moving => movableObject ? movableObject! : GameObject;

    void PlaySound(bool wanted, AudioClip? clip, float delay)
    {
        var player = AudioPlayer.instance;
        // Only the item marked mainForSounds gets past this, so a group sharing a screen doesn't
        // play the clip several times over.
        if (!wanted || !mainForSounds || clip is null || !RunningScenes.Contain(player)) return;
        player!.PlayOneShot(clip, delay, 0f);
    }
}
