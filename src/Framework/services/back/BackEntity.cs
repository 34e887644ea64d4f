/// <summary>One entry of the back-key stack: what the back key does while it is the newest.</summary>
public sealed class BackEntity(Action? action)
{
    readonly Action? m_Action = action;

    public void DoBack() => m_Action?.Invoke();
}
