using Engine.Hosting;
using Game.Bootstrap;
using Game.Progress;
using Game.Tests.Support;
using Tests.Shared;
using Vantle;

namespace Game.Tests.Progress;

/// <summary>Quitting ends the frames at once: a save asked for and not yet written by a late-frame pass is written on the way out.</summary>
public sealed class LeavingTheGameTests : IDisposable
{
    private readonly TempFolder m_data = new();

    public void Dispose() => m_data.Dispose();

    [Fact]
    public void Quitting_writes_a_save_still_waiting_for_its_pass()
    {
        ProgressGame.Use(GameProcess.ContentFolder, m_data.Path);
        Isolated.Run<LeavingTheGameTests>(nameof(QuitBeforeThePass));
    }

    private static void QuitBeforeThePass()
    {
        HeadlessHost host = ProgressGame.Boot();
        host.RunFrames(3);
        RVUserDataManager.SP.SetAchievement(9);
        Assert.True(VTExecuteMgr.SP.IsRequested(RVExecuteTag.SaveUserData));

        host.Runtime.ReportQuit();

        Assert.Contains(9, ProgressGame.Stored().Achievements);
        Assert.False(VTExecuteMgr.SP.IsRequested(RVExecuteTag.SaveUserData));
    }
}
