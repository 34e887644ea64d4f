/*
 * Checks that objects made inside ThreadOwner.StandIn belong to the thread whose id is given,
 * though a worker makes them. The worker builds an owner and an atlas, and the test thread then
 * uses both.
 */
using Sudsy.Engine.Desktop;

namespace Sudsy.Engine.Tests.Desktop;

public class ThreadOwnerTests
{
    [Fact]
    public void What_a_worker_makes_standing_in_for_a_thread_belongs_to_that_thread_alone()
    {
        int here = Environment.CurrentManagedThreadId;
        var (owner, atlas, ownedOnWorker) = OnAnotherThread(() => ThreadOwner.StandIn(here, () =>
        {
            var made = new ArtAtlas();
            made.StartGroup();
            var owner = new ThreadOwner();
            return (owner, made, owner.IsCurrent);
        }));

        // While standing in, the worker itself counts as the owner.
        Assert.True(ownedOnWorker);
        Assert.True(owner.IsCurrent);
        atlas.StartGroup();
        Assert.False(OnAnotherThread(() => owner.IsCurrent));
        // Once it has stood in, the worker is itself again.
        var afterwards = OnAnotherThread(() =>
        {
            ThreadOwner.StandIn(here, () => 0);
            return new ThreadOwner();
        });
        Assert.False(afterwards.IsCurrent);
    }

    static T OnAnotherThread<T>(Func<T> run)
    {
        T result = default!;
        var thread = new Thread(() => result = run());
        thread.Start();
        // Joining first makes sure the result has been written before it is read.
        thread.Join();
        return result;
    }
}
