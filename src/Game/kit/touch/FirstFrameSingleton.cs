/// <summary>
/// A scene singleton that registers itself as <see cref="instance"/> on its first frame and clears it when
/// destroyed, only while it still holds this component. Code that runs before that first frame finds none.
/// </summary>
public abstract class FirstFrameSingleton<T> : AdvancedComponent where T : FirstFrameSingleton<T>
{
    public static T? instance;

    protected override void OnStarted() => InstanceStart(ref instance);

    protected override void OnDestroyed() => InstanceStop(ref instance);
}
