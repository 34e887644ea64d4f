/// <summary>A hand at the basin of the toilet scene's sink room.</summary>
public class ToiletSinkHands : SinkHandsCommon
{
}
