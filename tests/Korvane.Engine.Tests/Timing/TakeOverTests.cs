/*
 * Checks that a world can be built on one thread and then entered and ticked on another. An await
 * begun on the building thread has to continue on the thread that took over.
 */
using Korvane.Engine.Platform;

namespace Korvane.Engine.Tests.Timing;

/// <summary>A world made on one thread, as the game's is while its window opens, and run on another.</summary>
public sealed class TakeOverTests
{
    [Fact]
    public async Task The_thread_that_takes_a_world_over_is_where_it_is_current_and_where_what_it_awaited_goes_on()
    {
        // Entering a world changes the thread's synchronization context, so the test's own is kept
        // and put back at the end.
        var outer = SynchronizationContext.Current;
        using var release = new ManualResetEventSlim();
        World? world = null;
        Task<int>? continued = null;
        var maker = new Thread(() =>
        {
            world = new World(new PlatformServices { IsDevelopmentBuild = true });
            // The awaited task is held until the takeover, so its continuation is still pending
            // when the world changes threads.
            continued = ThreadAfter(Task.Run(release.Wait));
        });
        maker.Start();
        // The maker has ended before the world is entered, so the two threads never use it at
        // once.
        maker.Join();
        try
        {
            world!.Enter();
            Assert.Same(world, World.Current);
            Assert.True(world.MainThread.IsCurrent);

            release.Set();
            Assert.True(
                SpinWait.SpinUntil(
                    () =>
                    {
                        world.Tick(TestWorld.FrameTime);
                        return continued!.IsCompleted;
                    },
                    TimeSpan.FromSeconds(30)
                )
            );
            // The task is already completed, so this await goes on without leaving the thread.
            Assert.Equal(Environment.CurrentManagedThreadId, await continued!);
        }
        finally
        {
            world?.Dispose();
            SynchronizationContext.SetSynchronizationContext(outer);
        }

        static async Task<int> ThreadAfter(Task task)
        {
            await task;
            return Environment.CurrentManagedThreadId;
        }
    }
}
