/// <summary>
/// The first-frame check of a touchable object: it reports a missing proxy or a layer other than "Touch"
/// and changes nothing, so a badly wired object still works where it can.
/// </summary>
public static class TouchableSetup
{
    public static void Check(Component touchable)
    {
        var go = touchable.GameObject;
        if (go.GetComponent<Touch>() is null) EngineLog.Warning("TOUCHABLEINTERFACE: " + go.Name);
        if (go.Layer != Layers.Touch) EngineLog.Warning("LAYER NOT \"TOUCH\": " + go.Name);
    }
}
