using Vantle;

namespace Mechanics.Benchmarks;

/// <summary>The launch class of the benchmark's director: the framework alone, no game.</summary>
internal sealed class BenchLaunch : VTLaunchApp
{
    public override void StartUp()
    {
    }
}
