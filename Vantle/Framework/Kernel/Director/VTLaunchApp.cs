namespace Vantle;

/// <summary>
/// Base of a game's launch class. The director creates it by the names in <see cref="VTEngineConfig"/>,
/// through <see cref="VTLaunchRegistry"/>, at the end of its start-up and calls <see cref="StartUp"/> once,
/// before the first scene's components start.
/// </summary>
public abstract class VTLaunchApp
{
    public abstract void StartUp();
}
