/// <summary>
/// The bath's toy follower. So far it carries the scene-wide flag that the bath's touchables and the rising
/// bubbles set while pressed; it is reached through <see cref="FirstFrameSingleton{T}.instance"/>, absent
/// outside the bath, so callers test it first.
/// </summary>
public class ToyFollow : FirstFrameSingleton<ToyFollow>
{
    public bool mouseBusy;
}
