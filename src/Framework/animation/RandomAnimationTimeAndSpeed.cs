namespace Mirravel.Services.Utils;

/// <summary>Gives a looping clip a random speed and start point whenever the object is enabled, so copies do not move in step.</summary>
public class RandomAnimationTimeAndSpeed : Component
{
    public string m_AnimationName = "";
    public LegacyAnimation m_Animation;
    public Vector2 m_RandomSpeed = Vector2.One;
    public Vector2 m_RandomOffset = new(0f, 1f);

    protected override void OnActivated()
    {
        var state = m_Animation.GetState(m_AnimationName);
        if (state is null) return;
        state.Speed = Misc.Random(m_RandomSpeed.X, m_RandomSpeed.Y);
        state.NormalizedTime = Misc.Random(m_RandomOffset.X, m_RandomOffset.Y);
    }
}
