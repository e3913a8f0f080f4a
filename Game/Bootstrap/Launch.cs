using Vantle;

namespace Game.Bootstrap;

/// <summary>
/// The game's launch class: the director creates it by the names in the engine configuration and calls
/// <see cref="StartUp"/> once, before the first scene's components start, to bring up the game's services.
/// </summary>
public sealed class Launch : VTLaunchApp
{
    public const string AssemblyName = "Game";
    public const string ClassName = "Game.Bootstrap.Launch";

    public override void StartUp()
    {
        // The dispatcher comes up before the player's record so that saves asked for during start-up
        // are carried out in the first late-frame phase.
        VTExecuteMgr.SP.Init(RVExecuteTag.TagMaxNum);
    }
}
