/// <summary>
/// What a towel's rubbing does to the wet places under it: every stretch of rubbing (measured in the screen's
/// plane) longer than the step lowers each place's dripping a step, and the count starts again.
/// </summary>
public static class TowelRub
{
    public static void Add(ref float rubbed, Vector3 from, Vector3 to, float step, List<GameObject> placesUnder)
    {
        rubbed += Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y));
        if (rubbed <= step) return;
        rubbed = 0f;
        for (int i = 0; i < placesUnder.Count; i++) placesUnder[i].GetComponent<EmissionDisabler>()?.LowerEmission();
    }
}
