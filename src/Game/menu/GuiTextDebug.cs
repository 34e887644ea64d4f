/// <summary>A debug log that stays silent unless switched on.</summary>
public static class GuiTextDebug
{
    public static bool debugIsOn;

    public static void debug(string newString)
    {
        if (debugIsOn) EngineLog.Info(newString);
    }
}
