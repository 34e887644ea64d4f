using System.Collections;

namespace Mirravel.Services.Utils;

/// <summary>
/// A manager that loads its data first: the subclass's <see cref="Fetch"/> routine sets
/// <see cref="FetchType.Fetched"/> when the data is there, and on the next frame the actions queued with
/// <see cref="RegisterRunAfterFetch"/> run, once.
/// </summary>
public abstract class FetchInstanceComponent<T> : InstanceComponent<T> where T : FetchInstanceComponent<T>
{
    protected Action? m_Delegates;
    protected FetchType m_Status = FetchType.NotFetched;

    public FetchType Status => m_Status;

    protected override void OnStarted() => StartRoutine(Fetch());

    protected virtual IEnumerator Fetch()
    {
        yield return null;
    }

    protected override void OnFrame()
    {
        if (m_Status != FetchType.Fetched) return;
        m_Status = FetchType.Finished;
        OnFetched();
    }

    protected virtual void OnFetched() => m_Delegates?.Invoke();

    /// <summary>Runs the action now when the data is there, else once it is.</summary>
    public void RegisterRunAfterFetch(Action? action)
    {
        if (action is null) return;
        if (m_Status == FetchType.NotFetched) m_Delegates += action;
        else action();
    }
}
