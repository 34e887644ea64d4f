/// <summary>
/// The six care scenes, named once: the menu's cards, the loading pictures, the coming-soon rooms and each
/// scene's builder all read them from here. <see cref="All"/> is in the menu's card order.
/// </summary>
public static class CareScenes
{
    public static readonly CareScene Bath = new("BathroomScene", "bath", "bath/background", 3);
    public static readonly CareScene Sink = new("SinkScene", "sink", "sink/background", 1);
    public static readonly CareScene Toilet = new("ToiletScene", "toilet", "toilet/background_toilet_room", 0);
    public static readonly CareScene Washing = new("Washing", "washing", "washing/background", 2);
    public static readonly CareScene Ironing = new("Ironing", "ironing", "ironing/background", 5);
    public static readonly CareScene Dressing = new("DressScene", "dressing", "dressing/background", 4);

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
