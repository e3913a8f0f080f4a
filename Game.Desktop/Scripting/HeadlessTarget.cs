using Engine;
using Engine.Hosting;

namespace Game.Desktop.Scripting;

/// <summary>Drives a headless run: fixed frames, and no screen to take a picture of.</summary>
public sealed class HeadlessTarget(HeadlessHost host) : IScriptTarget
{
    public EngineRuntime Runtime => host.Runtime;

    public void Step() => host.Step();

    public bool TrySaveScreenshot(string path, bool asDrawn) => false;
}
