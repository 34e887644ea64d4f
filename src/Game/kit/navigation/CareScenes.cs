/// <summary>
/// The six care scenes, named once: the menu's cards, the loading pictures, each scene's builder and the
/// art-list tool all read them from here. <see cref="All"/> is in the menu's card order.
/// </summary>
public static class CareScenes
{
    public static readonly CareScene Bath = new("BathroomScene", "bath", 3);
    public static readonly CareScene Sink = new("SinkScene", "sink", 1);
    public static readonly CareScene Toilet = new("ToiletScene", "toilet", 0);
    public static readonly CareScene Washing = new("Washing", "washing", 2);
    public static readonly CareScene Ironing = new("Ironing", "ironing", 5);
    public static readonly CareScene Dressing = new("DressScene", "dressing", 4);

    public static readonly CareScene[] All = [Bath, Sink, Toilet, Washing, Ironing, Dressing];

    /// <summary>The scene names in loading order.</summary>
    public static readonly string[] NamesInLoadOrder = InLoadOrder();

    static string[] InLoadOrder()
    {
        var names = new string[All.Length];
        foreach (var scene in All) names[scene.LoadOrder] = scene.Name;
        return names;
    }
}
