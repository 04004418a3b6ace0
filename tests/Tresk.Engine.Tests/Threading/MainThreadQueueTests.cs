/*
 * Checks a queue that lets code on any thread hand actions to the one thread that drains it. The
 * tests fill the queue, call Drain from the test itself in the role of the main thread, and look
 * at the order, the returned count and the tasks given back by EnqueueAsync. They also pin down
 * when the Posted callback fires, and what becomes of actions that are queued during a drain or
 * dropped before one.
 */
using Tresk.Engine.Threading;

namespace Tresk.Engine.Tests.Threading;

public sealed class MainThreadQueueTests
{
    [Fact]
    public void Drain_RunsActionsInOrder_AndAFailingActionDoesNotStopTheRest()
    {
        var queue = new MainThreadQueue();
        var log = new List<int>();
        queue.Enqueue(() => log.Add(1));
        queue.Enqueue(() => throw new InvalidOperationException("boom"));
        queue.Enqueue(() => log.Add(3));
        // The count covers the action that threw, so it is 3 although the log gets two entries.
        Assert.Equal(3, queue.Drain());
        Assert.Equal([1, 3], log);
        Assert.Equal(0, queue.Count);
    }

    [Fact]
    public async Task EnqueueAsync_CompletesTrueAfterTheDrain_OrFaultsWithTheError()
    {
        var queue = new MainThreadQueue();
        var ok = queue.EnqueueAsync(() => { });
        var bad = queue.EnqueueAsync(() => throw new FormatException("bad input"));
        var after = queue.EnqueueAsync(() => { });
        // Nothing runs at the moment of queueing, so the task stays pending until this thread
        // drains.
        Assert.False(ok.IsCompleted);
        queue.Drain();
        Assert.True(await ok);
        var error = await Assert.ThrowsAsync<FormatException>(() => bad);
        Assert.Equal("bad input", error.Message);
        Assert.True(await after);
    }

    [Fact]
    public async Task Posted_IsCalledOnTheProducersThread_AfterTheActionIsQueued()
    {
        var queue = new MainThreadQueue();
        var seen = new List<(int Count, int Thread)>();
        // The callback runs on the producer's thread, hence the lock. It reads Count at the moment
        // of the call: 1, then 2, as nothing drains in between.
        queue.Posted = () => { lock (seen) seen.Add((queue.Count, Environment.CurrentManagedThreadId)); };
        var producer = 0;
        await Task.Run(() =>
        {
            producer = Environment.CurrentManagedThreadId;
            queue.Enqueue(() => { });
            _ = queue.EnqueueAsync(() => { });
        });
        // The wake comes after the work is there, so a woken consumer never finds the queue empty.
        Assert.Equal([(1, producer), (2, producer)], seen);
    }

    [Fact]
    public void ActionEnqueuedWhileDraining_RunsAtTheNextDrain()
    {
        var queue = new MainThreadQueue();
        var log = new List<string>();
        // The nested action must wait for the next drain; if a drain also took new arrivals, an
        // action that queues itself again would keep it from ending.
        queue.Enqueue(() => { log.Add("first"); queue.Enqueue(() => log.Add("second")); });
        queue.Drain();
        Assert.Equal(["first"], log);
        queue.Drain();
        Assert.Equal(["first", "second"], log);
    }

    [Fact]
    public async Task DequeueAll_DropsWaitingActions_AndCancelsTheirTasks()
    {
        var queue = new MainThreadQueue();
        var ran = false;
        queue.Enqueue(() => ran = true);
        var task = queue.EnqueueAsync(() => ran = true);
        queue.DequeueAll();
        Assert.Equal(0, queue.Drain());
        Assert.False(ran);
        // ThrowsAny also accepts subclasses such as TaskCanceledException, which awaiting a
        // cancelled task throws.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => task);
    }

    [Fact]
    public async Task ProducersOnOtherThreads_AreAllServedInTheirOwnOrder()
    {
        var queue = new MainThreadQueue();
        var seen = new List<(int Producer, int Item)>();
        var producers = Enumerable.Range(0, 4).Select(p => Task.Run(() =>
        {
            for (var i = 0; i < 500; i++)
            {
                // A for loop has one variable shared by its lambdas, so without this copy a late
                // drain would record a later value of i.
                var item = i;
                queue.Enqueue(() => seen.Add((p, item)));
            }
        })).ToArray();
        while (!producers.All(t => t.IsCompleted)) queue.Drain();
        await Task.WhenAll(producers);
        // Picks up actions queued between the last pass of the loop and the end of the producers.
        queue.Drain();
        Assert.Equal(2000, seen.Count);
        // Producers may interleave freely; the order is checked within one producer at a time.
        foreach (var group in seen.GroupBy(s => s.Producer))
            Assert.Equal(Enumerable.Range(0, 500), group.Select(g => g.Item));
    }
}
