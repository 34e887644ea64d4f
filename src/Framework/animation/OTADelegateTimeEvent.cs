namespace Mirravel.Services.Utils;

/// <summary>A time event that calls an action.</summary>
public class OTADelegateTimeEvent(Action? action, bool direction, float ramp) : OTATimeEvent(direction, ramp)
{
    public Action? m_Action = action;

    public override void Run() => m_Action?.Invoke();
}
