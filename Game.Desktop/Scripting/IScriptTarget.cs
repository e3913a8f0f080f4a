using Engine;

namespace Game.Desktop.Scripting;

/// <summary>What a script drives: a runtime whose frames it steps, in a window or without one.</summary>
public interface IScriptTarget
{
    EngineRuntime Runtime { get; }

    /// <summary>Runs one frame with the input the script has written.</summary>
    void Step();

    /// <summary>Saves the logical screen to a PNG file, at its size or as the window draws it; false when there is no window to take it from.</summary>
    bool TrySaveScreenshot(string path, bool asDrawn);
}
