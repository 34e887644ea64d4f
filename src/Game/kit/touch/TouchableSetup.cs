/// <summary>
/// The first-frame check of a touchable object: it reports a missing proxy or a layer other than "Touch"
/// and changes nothing, so a badly wired object still works where it can.
/// </summary>
public static class TouchableSetup
{
    public static void Check(Component touchable) => Check(touchable, touchable.GameObject);

    /// <summary>The proxy sits with the touchable; the layer and the reported name are those of the object it shows.</summary>
    public static void Check(Component touchable, GameObject shown)
    {
        if (touchable.GetComponent<Touch>() is null) EngineLog.Warning("TOUCHABLEINTERFACE: " + shown.Name);
        if (shown.Layer != GameLayers.Touch) EngineLog.Warning("LAYER NOT \"TOUCH\": " + shown.Name);
    }
}
