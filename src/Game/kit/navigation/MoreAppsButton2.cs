/// <summary>Whether the menu's item for the maker's other apps may drive in; the list download sets it again when its picture arrives.</summary>
public static class MoreAppsButton2
{
    public static bool needMoreAppsButton = true;
}
