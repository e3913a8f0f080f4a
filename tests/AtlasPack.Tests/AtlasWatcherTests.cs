/*
 * Runs the atlas watcher beside the test on a temporary content folder, and checks that a new
 * picture reaches the atlas while a faulty pivot file leaves the description as it was. The
 * watcher's callback queues each line and releases a semaphore, which wakes Until to look at its
 * condition again.
 */
using System.Collections.Concurrent;

namespace AtlasPack.Tests;

public sealed class AtlasWatcherTests
{
    [Fact]
    public async Task A_picture_saved_into_a_watched_folder_is_packed_into_its_atlas_and_a_faulty_one_leaves_it_as_it_was()
    {
        using var folder = new PictureFolderFixture();
        folder.Picture("door", 60, 120).Pack();
        var log = new ConcurrentQueue<string>();
        using var said = new SemaphoreSlim(0);
        using var stop = new CancellationTokenSource();
        using var watcher = new AtlasWatcher(folder.Content, line =>
        {
            // Queued before the release, so a woken waiter already finds the line.
            log.Enqueue(line);
            said.Release();
        });
        Task watching = watcher.RunAsync(stop.Token);

        folder.Picture("lamp", 40, 40);
        await Until(() => folder.Description.Contains("\"lamp\"", StringComparison.Ordinal), "the new picture in Atlas/Test.json", log, said);
        string packed = folder.Description;
        folder.File("lamp.pivot.json", "{ \"pivot\": ");
        await Until(() => log.Any(line => line.Contains("lamp.pivot.json: not JSON", StringComparison.Ordinal)), "the faulty pivot file reported", log, said);

        Assert.Equal(packed, folder.Description);
        // The watcher must end without throwing when cancelled; awaiting it also keeps the folder
        // from being deleted under it.
        await stop.CancelAsync();
        await watching;
    }

    /// <summary>
    /// Waits for <paramref name="condition"/>, looking again each time the watcher says something (it says what it
    /// packed and what it refused), and fails after ten seconds saying what it waited for.
    /// </summary>
    private static async Task Until(Func<bool> condition, string what, ConcurrentQueue<string> log, SemaphoreSlim said)
    {
        // One limit for the whole wait, not renewed by each message.
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        while (!condition())
        {
            try
            {
                await said.WaitAsync(limit.Token);
            }
            catch (OperationCanceledException)
            {
                Assert.Fail($"Waited ten seconds for {what}; the watcher said: {string.Join(" | ", log)}");
            }
        }
    }
}
