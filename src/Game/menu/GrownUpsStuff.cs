/// <summary>The touchable caption of the parents' page.</summary>
public class GrownUpsStuff : CaptionTouch
{
    protected override string PressLog => "GROWN-UPS STUFF";
}
