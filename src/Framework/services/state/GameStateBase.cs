/// <summary>A game state: started when it becomes current, destroyed when replaced, stepped every frame, asked to save.</summary>
public class GameStateBase
{
    protected StateContainer? m_Parent;
    protected GameStateProcessType m_Process;

    public StateContainer? Parent => m_Parent;

    public virtual void Start() { }
    public virtual void Destroy() { }
    public virtual void FixedUpdate() { }
    public virtual void Update() { }
    public virtual void OnBack() { }
    public virtual void AutoSave() { }

    public void SetParent(StateContainer container) => m_Parent = container;
}
