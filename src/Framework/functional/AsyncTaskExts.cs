namespace Mirravel.Services.Utils;

public static class AsyncTaskExts
{
    /// <summary>
    /// Hands each item to the action with the cancellation source of this subscription, so the action
    /// can end its own subscription by cancelling it. The task ends with the sequence or the cancellation.
    /// </summary>
    public static async Task SubscribeWithCancellation<T>(this IAsyncEnumerable<T> source, Action<T, CancellationTokenSource> action)
    {
        using var cts = new CancellationTokenSource();
        try
        {
            await foreach (var item in source.WithCancellation(cts.Token))
            {
                action(item, cts);
                if (cts.IsCancellationRequested) return;
            }
        }
        catch (OperationCanceledException) when (cts.IsCancellationRequested) { }
    }
}
