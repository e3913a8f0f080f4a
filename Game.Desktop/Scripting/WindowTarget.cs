using Engine;
using Engine.Raylib;

namespace Game.Desktop.Scripting;

/// <summary>Drives the window: each step is a drawn frame, and screenshots come from the logical screen.</summary>
public sealed class WindowTarget(RaylibHost host, EngineRuntime runtime) : IScriptTarget
{
    public EngineRuntime Runtime => runtime;

    public void Step() => host.RunFrame();

    public bool TrySaveScreenshot(string path, bool asDrawn)
    {
        host.SaveScreenshot(path, asDrawn);
        return true;
    }
}
