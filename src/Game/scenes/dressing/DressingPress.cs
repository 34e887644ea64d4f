/// <summary>
/// What picking up any dressing tool does to the room: the dye ball goes away, and once the character is
/// dry the wardrobe closes and slides out of the way. Both are optional pieces of the room.
/// </summary>
public static class DressingPress
{
    public static void SendDyeBallAway()
    {
        if (SkinDyes.instance) SkinDyes.instance!.TellToDie();
    }

    public static void CloseWardrobe()
    {
        if (Doors.instance) Doors.instance!.DriveOut();
    }
}
