using Engine.Hosting;
using Game.Desktop.Scripting;

namespace Game.Tests.Support;

/// <summary>Plays steps of the desktop's script format against a game booted in the test's own process, as its headless run plays them.</summary>
internal static class ScriptSteps
{
    /// <summary>Plays <paramref name="steps"/>, a list of steps without its brackets; nothing for an empty text.</summary>
    public static void Play(HeadlessHost host, string steps)
    {
        if (steps.Length > 0)
        {
            new ScriptRunner(new HeadlessTarget(host), o => ObjectScreenPoint.Of(o, host.Runtime)).Run(ScriptReader.Read($"[ {steps} ]"));
        }
    }
}
