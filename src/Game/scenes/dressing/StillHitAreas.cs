/// <summary>
/// Takes the hit areas the character was given (wet places, the drop area, dye targets) off its body once it
/// is built, onto this object, where they stay put. On the breathing body their 2D shapes would be rebuilt in
/// every frame the body's scale changes, which allocates; the body moves too little for a hit area to miss it.
/// </summary>
public class StillHitAreas : AdvancedComponent
{
    public List<Transform> areas = new();

    protected override void OnStarted()
    {
        foreach (var area in areas)
            if (area) area.SetParent(Transform, true);
    }
}
