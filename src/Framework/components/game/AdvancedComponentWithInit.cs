/// <summary>A game component whose <see cref="Init"/> runs once, on its first frame.</summary>
public class AdvancedComponentWithInit : AdvancedComponent
{
    protected bool m_Initialized;

    protected override void OnStarted()
    {
        if (m_Initialized) return;
        Init();
        m_Initialized = true;
    }

    protected virtual void Init() { }
}
