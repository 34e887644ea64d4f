/// <summary>The collider the soap rubs to wash a hand's dirt: it stands for that hand.</summary>
public class HandsDirtCollider : Component
{
    public SinkHandsCommon? hands;

    public void FadeOutDirt()
    {
        if (!hands) return;
        hands!.FadeOutDirt();
        hands.FadeOutInvisibleDirt();
    }
}
