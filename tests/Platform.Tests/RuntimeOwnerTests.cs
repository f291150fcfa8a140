/*
 * Checks that a runtime belongs to one thread: use from another thread throws, two threads see
 * different current runtimes and slots, and TakeOver moves ownership to the calling thread.
 * OnAnotherThread starts a thread and joins it, so the steps of a test run one after another.
 * Faults are recorded on the worker, returned as values and asserted on the test's thread.
 */
using EcoArcade.Platform.Testing;

namespace EcoArcade.Platform.Tests;

public class RuntimeOwnerTests
{
    // A thread of its own: a task waited for may run inline on the waiting thread.
    static T OnAnotherThread<T>(Func<T> work)
    {
        T result = default!;
        var thread = new Thread(() => result = work());
        thread.Start();
        thread.Join();
        return result;
    }

    [Fact]
    public void A_runtime_used_from_a_second_thread_fails_at_once_and_its_own_thread_goes_on()
    {
        var host = new HeadlessHost();
        host.RunFrames(1);
        // Recorded inside the worker because an exception that escapes a raw thread ends the
        // process instead of failing the test.
        var fault = OnAnotherThread(() => Record.Exception(() => host.RunFrames(1)));
        var slot = OnAnotherThread(() => Record.Exception(() => host.Runtime.Slot<List<int>>()));

        Assert.Contains("thread", Assert.IsType<InvalidOperationException>(fault).Message);
        Assert.IsType<InvalidOperationException>(slot);
        host.RunFrames(1);
        // Two, not three: the refused call advanced nothing.
        Assert.Equal(2, host.Runtime.Time.FrameCount);
    }

    [Fact]
    public void Runtimes_on_two_threads_each_see_their_own_and_keep_their_own_slots()
    {
        var mine = new HeadlessHost();
        mine.Runtime.Slot<List<int>>().Add(1);
        var (theirs, seen) = OnAnotherThread(() =>
        {
            var other = new HeadlessHost();
            other.RunFrames(1);
            return (other.Runtime, Runtime.Current);
        });

        Assert.Same(theirs, seen);
        Assert.Same(mine.Runtime, Runtime.Current);
        Assert.Equal(new[] { 1 }, mine.Runtime.Slot<List<int>>());
    }

    [Fact]
    public void A_runtime_made_on_a_worker_is_taken_over_by_the_thread_that_runs_it()
    {
        var host = OnAnotherThread(() => new HeadlessHost());
        Assert.IsType<InvalidOperationException>(Record.Exception(() => host.RunFrames(1)));

        host.Runtime.TakeOver();
        host.RunFrames(1);
        Assert.Same(host.Runtime, Runtime.Current);
    }
}
