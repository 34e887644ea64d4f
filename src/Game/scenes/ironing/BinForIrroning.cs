/// <summary>
/// The laundry basket: it holds the batch's garments and hands them out one at a time. It slides into view
/// while a garment may be taken (the one whose turn it is bobs up) and out while one is being worked on; a
/// garment taken out always goes onto the ironing table, and the next may be taken once it lies in its drawer.
/// </summary>
public class BinForIrroning : AdvancedComponent, TouchableInterface
{
    const float ArrivedSquared = 1e-10f;
    /// <summary>Seconds before the basket is asked in again at the start.</summary>
    const float FirstComeIn = 3f;

    public int howManyInside = 4;
    public int howManyOutside;
    public List<GameObject?> clothesInside = new();
    public GameObject? selectedItem;
    public DressMover? selectedItemScr;
    public Vector3 tmpPosition;
    public GameObject? table;
    /// <summary>Sliding speed, units per second.</summary>
    public float binComeInOutSpeed = 5f;
    public Vector3 comeInPosition;
    public Vector3 comeOutPosition;
    public bool needToComeIn;
    public bool needToComeOut;

    protected override void OnStarted()
    {
        Transform.LocalPosition = comeOutPosition;
        StartRoutine(ComeInAfter(FirstComeIn));
    }

    protected override void OnFrame()
    {
        ComeInAndOut();
        if (CanBeDraggedOut())
        {
            SetComeIn();
            selectedItem = clothesInside[howManyOutside];
            selectedItemScr = MoverOf(selectedItem);
            selectedItemScr?.SetPlayReminder();
        }
        else SetComeOut();
    }

    public System.Collections.IEnumerator ComeInAfter(float time)
    {
        yield return new WaitForSeconds(time);
        SetComeIn();
    }

    public void ComeInAndOut()
    {
        if (needToComeIn && SlideToward(comeInPosition)) needToComeIn = false;
        if (needToComeOut && SlideToward(comeOutPosition)) needToComeOut = false;
    }

    bool SlideToward(Vector3 target)
    {
        Transform.LocalPosition = Vectors.MoveTowards(Transform.LocalPosition, target, binComeInOutSpeed * Time.DeltaTime);
        return Vector3.DistanceSquared(Transform.LocalPosition, target) < ArrivedSquared;
    }

    /// <summary>
    /// A garment may be taken while the batch has some left and the previous one lies in its drawer. A slot
    /// whose garment is gone (the next batch is still being laid out) hands nothing out.
    /// </summary>
    public bool CanBeDraggedOut()
    {
        if (howManyOutside >= howManyInside || howManyOutside >= clothesInside.Count) return false;
        if (MoverOf(clothesInside[howManyOutside]) is null) return false;
        if (howManyOutside == 0) return true;
        return MoverOf(clothesInside[howManyOutside - 1]) is { isInDresser: true };
    }

    static DressMover? MoverOf(GameObject? garment) => garment ? garment!.GetComponent<DressMover>() : null;

    /// <summary>
    /// A slide one way cancels a slide the other way: with both pending the two moves undo each other every
    /// frame and the basket would stop half-way for good (the late call of the start routine did that).
    /// </summary>
    public void SetComeIn()
    {
        needToComeIn = true;
        needToComeOut = false;
    }

    public void SetComeOut()
    {
        needToComeOut = true;
        needToComeIn = false;
    }

    public void MouseDown(Vector3 inputPosition)
    {
        if (!CanBeDraggedOut()) return;
        selectedItem = clothesInside[howManyOutside];
        selectedItemScr = MoverOf(selectedItem);
        selectedItemScr!.OnPickupFromBin(inputPosition);
    }

    public void MouseDrag(Vector3 inputPosition)
    {
        if (selectedItem && selectedItemScr) selectedItemScr!.PositionChange(inputPosition);
    }

    /// <summary>Wherever it is let go, a garment from the basket travels to the table.</summary>
    public void MouseUp(Vector3 inputPosition)
    {
        if (!selectedItemScr) return;
        if (Camera.Main is { } cam && table)
            tmpPosition = cam.ScreenToWorldPoint(inputPosition) with { Z = table!.Transform.Position.Z };
        selectedItemScr!.positionOnLastMouseUp = selectedItemScr.Transform.Position;
        selectedItemScr.SetComeToTable();
        selectedItem = null;
        selectedItemScr = null;
        howManyOutside++;
    }

    public void MouseOver(Vector3 inputPosition) { }

    public void MouseExit(Vector3 inputPosition) { }
}
