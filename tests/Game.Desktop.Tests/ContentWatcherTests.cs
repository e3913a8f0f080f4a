/*
 * Checks the content watcher against real changes on disk, polling it the way a frame loop would
 * until every expected path has arrived or time runs out.
 */
using Game.Desktop.HotReload;
using Game.Tests.Support;

namespace Game.Desktop.Tests;

/// <summary>
/// The folder and the old file exist before the watcher starts, so the write and the move are the
/// changes it has to report.
/// </summary>
public sealed class ContentWatcherTests
{
    [Fact]
    public void The_watcher_hands_the_reload_the_files_written_and_both_names_of_one_renamed()
    {
        using var folder = new TempFolder();
        string written = Path.Combine(folder.Path, "Scenes", "Level1.json");
        string before = Path.Combine(folder.Path, "Old.json");
        string after = Path.Combine(folder.Path, "New.json");
        Directory.CreateDirectory(Path.GetDirectoryName(written)!);
        File.WriteAllText(before, "{}");
        using var watcher = new ContentWatcher(folder.Path);

        File.WriteAllText(written, "{ \"objects\": [] }");
        File.Move(before, after);

        // The system reports on its own thread; the frame loop's question is asked until all three are heard of.
        var changed = new HashSet<string>(StringComparer.Ordinal);
        bool heard = SpinWait.SpinUntil(
            () =>
            {
                if (watcher.TakeSettled(Environment.TickCount64))
                {
                    // Changes may arrive in several batches, so they are gathered across polls.
                    changed.UnionWith(watcher.TakeChangedFiles());
                }

                // Further paths do no harm; only these three must be present.
                return changed.IsSupersetOf([written, before, after]);
            },
            TimeSpan.FromSeconds(20));
        Assert.True(heard, $"within 20 s the watcher handed over only: {string.Join(", ", changed)}");
    }
}
