/// <summary>The touchable caption of the page of the maker's other apps.</summary>
public class MoreFromQuillo : CaptionTouch
{
    protected override string PressLog => "MORE FROM QUILLO";
}
