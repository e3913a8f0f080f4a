/*
 * Passes the built game, a number of kills and a fixed seed to KeptKillRun, then judges the
 * figures it returns.
 */
using SaveStress;
using Xunit.Abstractions;

namespace Game.Tests.Progress;

public sealed class KeptLevelKillTests(ITestOutputHelper output)
{
    private const int Kills = 40;

    [Fact]
    public void Killing_the_game_while_a_level_is_played_or_put_back_never_stops_the_next_start_or_loses_the_progress()
    {
        KeptKillRun.Figures figures = KeptKillRun.Run(Path.Combine(AppContext.BaseDirectory, "Game.Desktop.dll"), Kills, seed: 28);

        output.WriteLine($"{figures.Kills} kills ({figures.InPlay} in play, {figures.InRestore} while restoring): {figures.Restored} restored, {figures.Fresh} fresh, {figures.SetAside} set aside.");
        Assert.True(figures.Faults.Count == 0, string.Join("\n\n", figures.Faults));
        // An empty fault list proves little if the kills missed, so at least one must fall in
        // play, one during restoring, and one level must be restored.
        Assert.True(figures.Restored > 0 && figures.InPlay > 0 && figures.InRestore > 0, "the kills never landed where they were meant to");
    }
}
