/// <summary>A hand at the sink scene's basin.</summary>
public class SinkHands : SinkHandsCommon
{
}
