namespace Vantle.Tests.Director;

/// <summary>A launch class that records what the director had built when it was started.</summary>
public sealed class ProbeLaunch : VTLaunchApp
{
    public static int StartUps { get; private set; }

    public static bool ServicesExisted { get; private set; }

    public override void StartUp()
    {
        StartUps++;
        ServicesExisted = VTEventManager.SP is not null && VTSchedule.SP is not null && VTDirector.SP.EngineConfig is not null;
    }
}
