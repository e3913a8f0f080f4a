using Engine;
using Game.Desktop.Platform;

namespace Game.Desktop.Scripting;

/// <summary>Stops a script at the first frame after the player chose to leave, as a window would close.</summary>
public sealed class QuittableTarget(IScriptTarget inner) : IScriptTarget
{
    public EngineRuntime Runtime => inner.Runtime;

    public void Step()
    {
        inner.Step();
        if (DesktopQuit.Requested)
        {
            throw new GameQuitException();
        }
    }

    public bool TrySaveScreenshot(string path, bool asDrawn) => inner.TrySaveScreenshot(path, asDrawn);
}
