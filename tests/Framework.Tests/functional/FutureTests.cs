/*
 * Checks futures and their promises: when subscribers run, what a second completion does, and how
 * mapping and tasks follow the result. Future.Create returns the reading side and hands out the
 * promise that completes it, and completion calls the waiting subscribers synchronously, so
 * results are checked right after Complete. The last tests cover the disposables and the lazy
 * initialiser, which share the question of what happens on repeated or failing use. Log captures
 * are opened just before the step whose messages matter.
 */
using Mirravel.Services.Functional;
using Mirravel.Services.Utils;

namespace Sudsy.Framework.Tests.Functional;

public class FutureTests
{
    [Fact]
    public void Subscribers_before_completion_run_in_order_and_later_ones_run_at_once()
    {
        var future = Future.Create<int>(out var promise);
        var seen = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            // A for loop has one variable for all its passes, so without this copy the three
            // callbacks would each report 3.
            int n = i;
            future.Subscribe(v => seen.Add($"{n}:{v}"));
        }
        Assert.Empty(seen);
        Assert.True(future.CurrentValue().isNone);
        promise.Complete(7);
        Assert.Equal(new[] { "0:7", "1:7", "2:7" }, seen);
        var late = future.Subscribe(v => seen.Add($"late:{v}"));
        Assert.Equal("late:7", seen[^1]);
        // Nothing is left to cancel once the callback has run, so a shared empty disposable is
        // returned.
        Assert.Same(EmptyDisposable.instance, late);
        Assert.Equal("Some(7)", future.CurrentValue().ToString());
    }

    [Fact]
    public void Disposing_a_pending_subscription_removes_only_that_one()
    {
        var future = Future.Create<int>(out var promise);
        int runs = 0;
        // The same delegate is subscribed twice, so removal has to go by subscription; removing by
        // delegate could hit the wrong one.
        Action<int> action = _ => runs++;
        var first = future.Subscribe(action);
        future.Subscribe(action);
        first.Dispose();
        // A repeated dispose must not take away the second, equal subscription, which is why one
        // run is still expected.
        first.Dispose();
        promise.Complete(1);
        Assert.Equal(1, runs);
        // Disposing after completion must do nothing and must not throw.
        first.Dispose();
    }

    [Theory]
    [InlineData(false, "Trying to complete Future with 5, when it is already completed with 3.")]
    [InlineData(true, null)]
    public void Second_completion_keeps_the_first_result(bool viaTry, string? expectedError)
    {
        var future = Future.Create<int>(out var promise);
        promise.Complete(3);
        using var log = new LogCapture(LogLevel.Debug);
        // Both ways keep the first result, 3; they differ in that Complete logs an error and
        // TryComplete stays silent.
        if (viaTry) promise.TryComplete(5);
        else promise.Complete(5);
        Assert.Equal(expectedError is null ? Array.Empty<string>() : new[] { expectedError }, log.At(LogLevel.Error));
        Assert.Equal("Some(3)", future.CurrentValue().ToString());
    }

    [Fact]
    public void Second_completion_of_a_unit_future_names_the_type()
    {
        Future.Create<Unit>(out var promise);
        promise.Complete(Unit._);
        using var log = new LogCapture(LogLevel.Debug);
        promise.Complete(Unit._);
        // Unit has no text of its own, so the message shows its full type name, and moving or
        // renaming the type changes this text.
        Assert.Equal("Trying to complete Future with Mirravel.Services.Functional.Unit, when it is already completed with Mirravel.Services.Functional.Unit.", Assert.Single(log.At(LogLevel.Error)));
    }

    [Fact]
    public void A_throwing_subscriber_is_logged_and_the_others_still_run()
    {
        var future = Future.Create<int>(out var promise);
        var seen = new List<int>();
        // Subscribed first, so its exception comes before the healthy subscriber has had its turn.
        future.Subscribe(_ => throw new InvalidOperationException("subscriber failed"));
        future.Subscribe(seen.Add);
        using var log = new LogCapture(LogLevel.Debug);
        promise.Complete(2);
        Assert.Equal(new[] { 2 }, seen);
        Assert.Contains(log.At(LogLevel.Exception), m => m.Contains("subscriber failed"));
        Assert.True(future.isCompleted);
    }

    [Fact]
    public void A_subscriber_may_subscribe_again_and_dispose_a_later_one()
    {
        var future = Future.Create<int>(out var promise);
        var seen = new List<string>();
        IDisposable? later = null;
        future.Subscribe(v =>
        {
            // The future already counts as completed while its subscribers are being called, so
            // this inner one runs at once.
            future.Subscribe(w => seen.Add($"inner:{w}"));
            later!.Dispose();
        });
        // Assigned before Complete, so the first callback can dispose it. It is still waiting at
        // that moment and must then be skipped, even though completion has begun.
        later = future.Subscribe(v => seen.Add("later"));
        promise.Complete(4);
        Assert.Equal(new[] { "inner:4" }, seen);
    }

    [Fact]
    public void Map_flat_map_and_the_fixed_futures()
    {
        int mapped = 0;
        var now = Future.CreateCompleted(2).Map(x => { mapped++; return x * 10; });
        // Mapping a completed future calls the function right away, without waiting for a
        // subscriber.
        Assert.Equal(1, mapped);
        Assert.Equal("Some(20)", now.CurrentValue().ToString());
        Future.CreateIncompletable<int>().Map(x => { mapped++; return x; });
        Assert.Equal(1, mapped);
        Assert.False(Future.CreateIncompletable<int>().isCompleted);
        // This future can never complete, so subscribing keeps nothing and returns the shared
        // empty disposable.
        Assert.Same(EmptyDisposable.instance, Future.CreateIncompletable<int>().Subscribe(_ => mapped++));

        var outer = Future.Create<int>(out var promise);
        var flat = outer.FlatMap(x => Future.CreateCompleted(x + 1));
        // The outer future has no value yet, so the inner one has not been created; completing
        // with 1 creates it and passes on 2.
        Assert.True(flat.CurrentValue().isNone);
        promise.Complete(1);
        Assert.Equal("Some(2)", flat.CurrentValue().ToString());
    }

    [Fact]
    public async Task ToAsyncTask_completes_when_the_result_arrives()
    {
        Assert.True(Future.CreateCompleted(1).ToAsyncTask().IsCompletedSuccessfully);
        var future = Future.Create<int>(out var promise);
        var task = future.ToAsyncTask();
        Assert.False(task.IsCompleted);
        promise.Complete(9);
        // The task is complete as soon as Complete returns, so the await below does not have to
        // wait.
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(9, await task);
    }

    [Fact]
    public void Disposables_run_once_or_every_time()
    {
        int once = 0, every = 0;
        var a = new DisposableAction(() => once++);
        var b = new ActionDisposable(() => every++);
        a.Dispose(); a.Dispose();
        b.Dispose(); b.Dispose();
        // DisposableAction runs its action a single time, while ActionDisposable runs it on each
        // dispose.
        Assert.Equal((1, 2), (once, every));

        int attempts = 0;
        // The first attempt throws, which must not use the action up: the second dispose runs it
        // again and succeeds, and the third does nothing, leaving attempts at 2.
        var failing = new DisposableAction(() => { if (++attempts == 1) throw new InvalidOperationException(); });
        Assert.Throws<InvalidOperationException>(failing.Dispose);
        failing.Dispose();
        failing.Dispose();
        Assert.Equal(2, attempts);
    }

    [Fact]
    public void Lazy_value_is_computed_once_and_retried_after_a_failure()
    {
        int calls = 0;
        // The first call throws and nothing is stored. The second returns 2 * 10 = 20, and the
        // next read takes the stored value, so calls stays at 2.
        var lazy = new LazyInitializer<int>(() => ++calls == 1 ? throw new InvalidOperationException("not yet") : calls * 10);
        Assert.Throws<InvalidOperationException>(() => lazy.value);
        Assert.Equal(20, lazy.value);
        Assert.Equal(20, lazy.value);
        Assert.Equal(2, calls);

        LazyInitializer<string?>? reentrant = null;
        // The initialiser reads its own value while computing it. That inner read yields null
        // instead of recursing without end, so the fallback "outer" becomes the value.
        reentrant = new LazyInitializer<string?>(() => reentrant!.value ?? "outer");
        Assert.Equal("outer", reentrant.value);
    }
}
