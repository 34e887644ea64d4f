/*
 * Waits for the shared driveIn flag in DressStates, then swaps the two pieces of furniture.
 * OnFrame starts the delayed routine, the routine raises toDrive, and from then on Drive steps
 * both pieces each frame until both have arrived.
 */
using System.Collections;

/// <summary>Once the character is dry, the bath slides away and the wardrobe slides into the room, once.</summary>
public class DriveIn : AdvancedComponent
{
    public AudioClip? driveInSound;
    public GameObject? bath;
    public Vector3 startBathPosition;
    public Vector3 endBathPosition;
    public GameObject? cupboard;
    public Vector3 startCupboardPosition;
    public Vector3 endCupboardPosition;
    public bool drivenIn;
    public bool toDrive;
    public float appearDelayTime;
    /// <summary>World units per second.</summary>
    public float speed = 0.5f;

    protected override void OnStarted()
    {
        if (bath)
        {
            // Both ends take the piece's own Z, so the slide keeps its depth whatever Z the
            // positions were given.
            startBathPosition.Z = endBathPosition.Z = bath!.Transform.Position.Z;
            bath.Transform.Position = startBathPosition;
        }
        if (cupboard)
        {
            startCupboardPosition.Z = endCupboardPosition.Z = cupboard!.Transform.Position.Z;
            cupboard.Transform.Position = startCupboardPosition;
        }
    }

    protected override void OnFrame()
    {
        if (DressStates.instance!.driveIn && !drivenIn)
        {
            // Set before the wait, or each frame of the delay would start another routine.
            drivenIn = true;
            StartRoutine(StartDriveIn(appearDelayTime));
        }
        if (toDrive) Drive();
    }

    public IEnumerator StartDriveIn(float delayTime)
    {
        yield return new WaitForSeconds(delayTime);
        toDrive = true;
        if (AudioPlayer.instance && driveInSound is not null) AudioPlayer.instance!.PlayOneShot(driveInSound, 0f);
    }

    public void Drive()
    {
        // Both steps run before the test; inside the && the cupboard would wait for the bath. A
        // missing piece counts as arrived.
        bool bathThere = MoveToward(bath, endBathPosition);
        bool cupboardThere = MoveToward(cupboard, endCupboardPosition);
        if (bathThere && cupboardThere) toDrive = false;
    }

    bool MoveToward(GameObject? thing, Vector3 target) => !thing || Approach.Step(thing!.Transform, target, speed);
}
