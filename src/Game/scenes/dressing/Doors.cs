using System.Collections;

/// <summary>
/// The wardrobe's doors. A press opens them and slides the cupboard with the clothes into view; a press on
/// open doors closes them, and so does picking up any tool once the character is dry, which also slides
/// the cupboard out. The doors follow the wardrobe while it drives in, and move twice as fast while the
/// cupboard slides. Opening and closing each cancel the other, so a press during a close ends open.
/// </summary>
public class Doors : FirstFrameSingleton<Doors>, TouchableInterface
{
    const float FirstOpenDelay = 0.2f;

    public AudioClip? openNCloseDoorsSound;
    public bool canBeOpened;
    public bool isOpened;
    /// <summary>World units per second.</summary>
    public float speed = 0.4f;
    public GameObject? cupboardObj;
    public Collider2D? closedDoorsCollider;
    public Collider2D? openedDoorsCollider;
    public bool needToClose;
    public bool needToOpen;
    public bool firstTimeOpen;
    public bool needToDriveIn;
    public bool needToDriveOut;
    public Vector3 closedCupboardPos;
    public Vector3 openedCupboardPos;
    public Vector3 relevantOpenedPosition;
    public Vector3 relevantClosedPosition;
    public Vector3 openedPosition;
    public Vector3 closedPosition;
    public float doorSpeed;

    /// <summary>Where the doors' parent stood on the first frame; the cupboard's places move with it.</summary>
    Vector3 parentAtStart;

    protected override void OnStarted()
    {
        TouchableSetup.Check(this);
        base.OnStarted();
        openedPosition.Z = closedPosition.Z = Transform.Position.Z;
        parentAtStart = ParentPosition;
        if (!cupboardObj) return;
        closedCupboardPos.Z = openedCupboardPos.Z = cupboardObj!.Transform.Position.Z;
    }

    protected override void OnFrame()
    {
        MoveCupboard();
        SetOpenedDoorsPosition();
        MoveDoors();
    }

    public void MouseDown(Vector3 inputPosition)
    {
        DressingPress.SendDyeBallAway();
        if (!canBeOpened) return;
        if (isOpened)
        {
            Close();
            DriveOut();
        }
        else
        {
            Open();
            needToDriveIn = true;
            needToDriveOut = false;
        }
    }

    public void MouseDrag(Vector3 inputPosition) { }
    public void MouseUp(Vector3 inputPosition) { }
    public void MouseOver(Vector3 inputPosition) { }
    public void MouseExit(Vector3 inputPosition) { }

    public void Open()
    {
        StartRoutine(SetOpenedAfter(FirstOpenDelay));
        isOpened = true;
        needToOpen = true;
        needToClose = false;
        EnableColliders(opened: true);
        PlayDoorSound();
    }

    public void Close()
    {
        isOpened = false;
        needToClose = true;
        needToOpen = false;
        EnableColliders(opened: false);
        PlayDoorSound();
    }

    public void DriveIn()
    {
        needToDriveIn = true;
        needToDriveOut = false;
    }

    /// <summary>Only once the character is dry, and only while the doors are not already shut.</summary>
    public void DriveOut()
    {
        var states = DressStates.instance;
        if (!states || Approach.IsAt(Transform.Position, closedPosition) || !states!.dryBody || !states.dryHairs) return;
        Close();
        needToDriveIn = false;
        needToDriveOut = true;
    }

    public IEnumerator SetOpenedAfter(float delayTime)
    {
        yield return new WaitForSeconds(delayTime);
        firstTimeOpen = true;
    }

    Vector3 ParentPosition => Transform.Parent is { } parent ? parent.Position : Vector3.Zero;

    /// <summary>
    /// The cupboard's two places are where it stands with the wardrobe as built; they move with the wardrobe,
    /// as the doors' do, so doors opened while the wardrobe still drives in slide the cupboard to its place in it.
    /// </summary>
    void MoveCupboard()
    {
        if (!cupboardObj) return;
        var moved = ParentPosition - parentAtStart;
        if (needToDriveIn) needToDriveIn = !Approach.Step(cupboardObj!.Transform, openedCupboardPos + moved, speed);
        else if (needToDriveOut) needToDriveOut = !Approach.Step(cupboardObj!.Transform, closedCupboardPos + moved, speed);
    }

    void SetOpenedDoorsPosition()
    {
        var origin = ParentPosition;
        var opened = origin + relevantOpenedPosition;
        var closed = origin + relevantClosedPosition;
        if (opened != openedPosition) openedPosition = opened;
        if (closed != closedPosition) closedPosition = closed;
    }

    void MoveDoors()
    {
        doorSpeed = needToDriveIn || needToDriveOut ? speed * 2f : speed;
        if (needToOpen) needToOpen = !Approach.Step(Transform, openedPosition, doorSpeed);
        else if (needToClose) needToClose = !Approach.Step(Transform, closedPosition, doorSpeed);
    }

    void EnableColliders(bool opened)
    {
        if (closedDoorsCollider) closedDoorsCollider!.Enabled = !opened;
        if (openedDoorsCollider) openedDoorsCollider!.Enabled = opened;
    }

    void PlayDoorSound()
    {
        if (AudioPlayer.instance && openNCloseDoorsSound is not null) AudioPlayer.instance!.PlayOneShot(openNCloseDoorsSound, 0f);
    }
}
