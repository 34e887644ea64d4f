/*
 * Checks how Subject delivers pushed values, handles disposal and copes with changes made in the
 * middle of a push. Each test creates its own Subject, subscribes lambdas that record into a list
 * or counter, then compares that record.
 */
using Mirravel.Services.Functional;

namespace Sudsy.Framework.Tests.Functional;

public class SubjectTests
{
    [Fact]
    public void Pushes_reach_current_subscribers_in_order()
    {
        var subject = new Subject<int>();
        // Nobody is subscribed yet, and the expected list has no entry for 1: values are not
        // replayed to later subscribers.
        subject.Push(1);
        var seen = new List<string>();
        subject.Subscribe(v => seen.Add($"a{v}"));
        subject.Subscribe(v => seen.Add($"b{v}"));
        subject.Push(2);
        subject.Push(3);
        Assert.Equal(new[] { "a2", "b2", "a3", "b3" }, seen);
    }

    [Fact]
    public void Disposing_one_of_two_equal_subscriptions_removes_one_however_often()
    {
        var subject = new Subject<int>();
        int runs = 0;
        Action<int> action = _ => runs++;
        var first = subject.Subscribe(action);
        subject.Subscribe(action);
        first.Dispose();
        // The repeated call must not remove the other subscription, which holds an equal delegate.
        first.Dispose();
        subject.Push(0);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void Changing_subscriptions_during_a_push_is_safe_and_errors_stay_with_their_subscriber()
    {
        var subject = new Subject<int>();
        var seen = new List<string>();
        // Declared first because the lambda below captures the variable; it is assigned before the
        // first push runs.
        IDisposable? second = null;
        subject.Subscribe(v =>
        {
            seen.Add($"first{v}");
            second?.Dispose();
            subject.Subscribe(w => seen.Add($"added{w}"));
            throw new InvalidOperationException("first failed");
        });
        second = subject.Subscribe(v => seen.Add($"second{v}"));
        using var log = new LogCapture(LogLevel.Debug);
        subject.Push(1);
        Assert.Equal(new[] { "first1" }, seen);
        Assert.Contains(log.At(LogLevel.Exception), m => m.Contains("first failed"));
        seen.Clear();
        // The subscriber added during the first push receives 2, while the one added during this
        // push has to wait for the next.
        subject.Push(2);
        Assert.Equal(new[] { "first2", "added2" }, seen);
    }
}
